namespace Runway.Engine;

/// <summary>A body's collider and another collider whose extents overlap along the broad phase's axis.</summary>
internal readonly record struct TriggerCandidate(TriggerEntry Mover, TriggerEntry Other)
{
    /// <summary>Bodies' colliders in walk order, then colliders in registration order: pairs are found as before the sweep.</summary>
    public static readonly Comparison<TriggerCandidate> WalkOrder = (a, b) =>
        a.Mover.Rank != b.Mover.Rank ? a.Mover.Rank.CompareTo(b.Mover.Rank) : a.Other.Rank.CompareTo(b.Other.Rank);
}
