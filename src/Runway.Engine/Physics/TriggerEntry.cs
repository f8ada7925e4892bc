namespace Runway.Engine;

/// <summary>
/// A collider in the broad phase: with the body it moves with when it is a mover, its rank (the order the narrow phase
/// would meet it in) and its extent along the sweep axis. Its world box is kept apart, by rank: the sort, the sweep and
/// the check for moved colliders walk every entry every step, and only the candidates need the box.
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

    /// <summary>The transforms' change count just before its box was taken.</summary>
    public long MeasuredAt;

    /// <summary>
    /// Min and Max only bound the extent, worked out from the collider's position and size, and its box was not taken:
    /// a spinning, bobbing pickup far from every mover needs neither its turn nor its box.
    /// </summary>
    public bool Loose;
}
