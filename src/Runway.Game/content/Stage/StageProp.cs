using System.Numerics;

/// <summary>
/// One purchasable prop of the stage. <see cref="Index"/> is its id and its place in the prop list;
/// <see cref="Size"/> is the box the builder gives its tap collider and its cover; <see cref="Chars"/> are the
/// character ids it brings onto the stage.
/// </summary>
public sealed record StageProp
{
    public const string DefaultPriceKey = "ClubDanceFloorCost";

    public int Index { get; init; }

    public string Name { get; init; } = "";

    public string Kind { get; init; } = "";

    public Vector3 Position { get; init; }

    public float RotationY { get; init; }

    public float Scale { get; init; } = 1f;

    public Vector3 Size { get; init; }

    public string PriceKey { get; init; } = DefaultPriceKey;

    public float DefaultPrice { get; init; }

    public IReadOnlyList<int> Chars { get; init; } = [];

    /// <summary>The name of its showcase in <see cref="ShowcaseKinds"/>.</summary>
    public string Showcase { get; init; } = ShowcaseKinds.Orbital;

    public PropCamera Camera { get; init; } = new(Vector3.Zero, Vector3.Zero, 60f);

    public StagePriceTag PriceTag { get; init; } = new(Vector3.Zero, 1f);

    /// <summary>Where the tutorial hand points; prop 0 only.</summary>
    public Vector3? TutorialHand { get; init; }
}
