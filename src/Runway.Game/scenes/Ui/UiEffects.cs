using System.Numerics;

/// <summary>
/// The world-space effects the interface plays. The world is drawn under the interface, so each effect stands in
/// front of the camera where the interface leaves room for it (see <see cref="ScreenAnchoredEffect"/>).
/// </summary>
internal static class UiEffects
{
    /// <summary>Depth of the coin trails in front of the camera; the coins' screen points are projected to it.</summary>
    public const float TrailDepth = 2f;

    private static readonly Color[] trailColours = { Color.Hex(0xFFE27A), Color.Hex(0xFFC93C), Color.White };
    private static readonly Color[] fadeOut = { Color.White, Color.White.WithAlpha(0.7f), Color.White.WithAlpha(0f) };

    /// <summary>
    /// A confetti burst over the stars with a party popper in each lower corner, children of the burst so that one
    /// play with children fires all three.
    /// </summary>
    public static ParticleSystem ConfettiBlast(Transform parent, UINode anchor)
    {
        var go = new GameObject("Confetti Blast", parent);
        var blast = Confetti(go, Vector3.Zero, new Vector3(0f, 6.5f, 0f));
        var follow = go.AddComponent<ScreenAnchoredEffect>();
        follow.anchor = anchor;
        follow.depth = 7f;
        for (int side = -1; side <= 1; side += 2)
        {
            var popper = new GameObject(side < 0 ? "Popper Left" : "Popper Right", go.transform);
            Confetti(popper, new Vector3(side * 2.4f, -3.8f, 0f), new Vector3(-side * 2.6f, 7.5f, 0f)).burstCount = 90;
        }
        return blast;
    }

    private static ParticleSystem Confetti(GameObject go, Vector3 localPosition, Vector3 velocity)
    {
        go.transform.localPosition = localPosition;
        var ps = ParticlePresets.Confetti(go);
        ps.playOnAwake = false;
        ps.simulationSpace = ParticleSpace.Local;
        ps.startVelocity = velocity;
        return ps;
    }

    /// <summary>A short-lived gold glitter left behind by a flying coin; inactive until its coin is launched.</summary>
    public static GameObject CoinTrail(Transform parent, int index)
    {
        var go = new GameObject("Coin Trail " + index, parent);
        var ps = go.AddComponent<ParticleSystem>();
        ps.shape = ParticleShape.Star;
        ps.simulationSpace = ParticleSpace.World;
        ps.loop = true;
        ps.duration = 1f;
        ps.emissionRate = 120f;
        ps.maxParticles = 60;
        ps.startLifetimeMin = 0.25f;
        ps.startLifetimeMax = 0.45f;
        ps.startSizeMin = 0.04f;
        ps.startSizeMax = 0.075f;
        ps.sizeOverLife = new[] { 1f, 0.7f, 0.1f };
        ps.startColors = trailColours;
        ps.colorOverLife = fadeOut;
        ps.velocitySpread = 0.12f;
        ps.spinSpeed = 200f;
        go.SetActive(false);
        return go;
    }

    /// <summary>A burst that plays at an interface element on demand (a tap, a purchase).</summary>
    public static ParticleSystem BurstAt(Transform parent, string name, UINode anchor, float depth, Func<GameObject, ParticleSystem> preset)
    {
        var go = new GameObject(name, parent);
        var ps = preset(go);
        ps.playOnAwake = false;
        ps.simulationSpace = ParticleSpace.Local;
        var follow = go.AddComponent<ScreenAnchoredEffect>();
        follow.anchor = anchor;
        follow.depth = depth;
        return ps;
    }
}
