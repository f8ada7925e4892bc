namespace Runway.Engine;

/// <summary>
/// A collider in the broad phase: with the body it moves with when it is a mover, its rank (the order the narrow phase
/// would meet it in), its world box and its extent along the sweep axis.
/// </summary>
internal struct TriggerEntry
{
    public Collider Collider;
    public Transform Transform;
    public Rigidbody? Body;
    public int Rank;
    public float Min;
    public float Max;
    public Obb Box;

    /// <summary>The transforms' change count just before <see cref="Box"/> was taken.</summary>
    public long MeasuredAt;
}
