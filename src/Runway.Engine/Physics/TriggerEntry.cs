namespace Runway.Engine;

/// <summary>
/// A collider in the broad phase: with the body it moves with when it is a mover, its rank (the order the narrow phase
/// would meet it in), its world box and its extent along the sweep axis.
/// </summary>
internal struct TriggerEntry
{
    public Collider Collider;
    // The collider's transform, read here rather than through the collider and its object: three objects a step for
    // every standing collider became the broad phase's main cost once the scene outgrew the cache.
    public Transform Transform;
    public Rigidbody? Body;
    public int Rank;
    public float Min;
    public float Max;
    public Obb Box;

    /// <summary>The collider's count of box builds when <see cref="Box"/> was taken.</summary>
    public int Builds;

    /// <summary>The transforms' change count when <see cref="Box"/> was taken.</summary>
    public long MeasuredAt;
}
