namespace Runway.Engine;

/// <summary>
/// A body's collider and another collider whose extents overlap along the broad phase's axis, as their places in the
/// broad phase's lists (valid until its next refresh): copying both entries cost more than the pair test.
/// </summary>
internal readonly record struct TriggerCandidate(int Mover, int Other)
{
    /// <summary>Orders by the mover's rank, then the other's: both are list positions, so never negative.</summary>
    public static long WalkKey(in TriggerEntry mover, in TriggerEntry other) => ((long)mover.Rank << 32) | (uint)other.Rank;
}
