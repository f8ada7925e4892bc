using System.Numerics;

/// <summary>The pieces of the reward flight: the coins made in advance, their world trails and the side way points.</summary>
internal static class RewardFlightBuilder
{
    public const int CoinCount = 10;

    /// <summary>Radius of the circle the coins spread to around the reward panel, in screen pixels.</summary>
    public const float SpreadRadius = 120f;

    public static void Build(Transform winPanel, Transform effects, UIHandler handler)
    {
        handler.middlePathsList = new[]
        {
            UiKit.Node(winPanel, "Coin Path Left", UiKit.TopLeft, Vector2.Zero, new Vector2(150f, 560f)),
            UiKit.Node(winPanel, "Coin Path Middle", UiKit.Top, Vector2.Zero, new Vector2(0f, 420f)),
            UiKit.Node(winPanel, "Coin Path Right", UiKit.TopRight, Vector2.Zero, new Vector2(-110f, 640f)),
        };
        var trails = new GameObject("Coin Trails", effects);
        handler.coinsTrailsParent = trails.transform;
        for (int i = 0; i < CoinCount; i++)
        {
            handler.coinsSmallList.Add(UiKit.FlyingCoin(winPanel, i));
            handler.coinsTrailsList.Add(UiEffects.CoinTrail(trails.transform, i));
        }
        handler.numCoins = CoinCount;
        handler.randomCircleRadius = SpreadRadius;
        handler.trailZPos = UiEffects.TrailDepth;
    }
}
