using System.Numerics;

namespace Runway.Engine;

/// <summary>
/// Sort and sweep along one world axis: a body's collider meets only the colliders whose extent on that axis overlaps
/// its own, so the candidate pairs grow with the overlaps, not with bodies times colliders. The colliders keep last
/// step's order, which a still scene leaves sorted, so re-sorting is nearly linear.
/// </summary>
internal sealed class TriggerBroadPhase
{
    private TriggerEntry[] colliders = Array.Empty<TriggerEntry>();
    private TriggerEntry[] movers = Array.Empty<TriggerEntry>();
    // The entries' world boxes by rank: a collider's rank is its place in the registered list, a mover's its place in
    // this step's movers, so neither moves when the entries are sorted.
    private Obb[] colliderBoxes = Array.Empty<Obb>();
    private Obb[] moverBoxes = Array.Empty<Obb>();
    private int colliderCount;
    private int moverCount;
    private int axis;
    private int builtVersion = -1;
    private int shapesSeen = -1;
    private readonly List<int> activeColliders = new();
    private readonly List<int> activeMovers = new();
    // The sweep's candidates before they are put in walk order, with their sort keys.
    private TriggerCandidate[] found = Array.Empty<TriggerCandidate>();
    private long[] keys = Array.Empty<long>();
    private int[] order = Array.Empty<int>();
    private int foundCount;
    // A cached comparison: sorting through an IComparer makes a new delegate every time.
    private static readonly Comparison<TriggerEntry> byMin = (a, b) => a.Min.CompareTo(b.Min);

    /// <summary>Takes the registered colliders (their order in the list is their rank) when the list changed since last time.</summary>
    public void Refresh(List<Collider> all, int version)
    {
        bool shapesChanged = shapesSeen != Collider.shapeChanges;
        shapesSeen = Collider.shapeChanges;
        if (version == builtVersion && colliderCount == all.Count)
        {
            for (int i = 0; i < colliderCount; i++)
                if (shapesChanged || !colliders[i].Transform.UnchangedSince(colliders[i].MeasuredAt)) Measure(ref colliders[i], colliderBoxes);
            InsertionSort(colliders, colliderCount);
            return;
        }
        builtVersion = version;
        // Slots past the new end would keep dead colliders alive.
        if (all.Count < colliderCount) Array.Clear(colliders, all.Count, colliderCount - all.Count);
        colliderCount = all.Count;
        if (colliders.Length < colliderCount)
        {
            colliders = new TriggerEntry[Math.Max(colliderCount, colliders.Length * 2)];
            colliderBoxes = new Obb[colliders.Length];
        }
        axis = WidestAxis(all);
        for (int i = 0; i < colliderCount; i++)
        {
            colliders[i] = new TriggerEntry { Collider = all[i], Transform = all[i].transform, Rank = i };
            Measure(ref colliders[i], colliderBoxes);
        }
        colliders.AsSpan(0, colliderCount).Sort(byMin);
    }

    public void ClearMovers() => moverCount = 0;

    /// <summary>Lets go of every collider (a world reset).</summary>
    public void Clear()
    {
        Array.Clear(colliders);
        Array.Clear(movers);
        colliderCount = moverCount = 0;
        builtVersion = -1;
    }

    /// <summary>A participating collider of a moving body; its rank orders the pairs as the bodies are walked.</summary>
    public void AddMover(Collider collider, Rigidbody body)
    {
        if (moverCount == movers.Length)
        {
            Array.Resize(ref movers, Math.Max(8, movers.Length * 2));
            Array.Resize(ref moverBoxes, movers.Length);
        }
        movers[moverCount] = new TriggerEntry { Collider = collider, Transform = collider.transform, Body = body, Rank = moverCount };
        Measure(ref movers[moverCount], moverBoxes);
        moverCount++;
    }

    /// <summary>
    /// Every mover and collider whose extents overlap on the sweep axis, in the order a walk over the bodies' colliders,
    /// then over all colliders, would meet them.
    /// </summary>
    public void Sweep(List<TriggerCandidate> candidates)
    {
        candidates.Clear();
        foundCount = 0;
        // Sized by the scene, so a running level's frames grow no list.
        candidates.EnsureCapacity(colliderCount + moverCount);
        EnsureFound(colliderCount + moverCount);
        activeColliders.EnsureCapacity(colliderCount);
        activeMovers.EnsureCapacity(moverCount);
        InsertionSort(movers, moverCount);
        activeColliders.Clear();
        activeMovers.Clear();
        int c = 0, m = 0;
        // Movers and colliders in one pass by where they start; each meets those of the other kind still open.
        while (m < moverCount || (c < colliderCount && activeMovers.Count > 0))
        {
            if (m < moverCount && (c >= colliderCount || movers[m].Min <= colliders[c].Min))
            {
                Expire(activeColliders, colliders, movers[m].Min);
                foreach (int i in activeColliders) Found(m, i);
                activeMovers.Add(m++);
            }
            else
            {
                Expire(activeMovers, movers, colliders[c].Min);
                foreach (int i in activeMovers) Found(i, c);
                activeColliders.Add(c++);
            }
        }
        InWalkOrder(candidates);
    }

    private void EnsureFound(int count)
    {
        if (found.Length >= count) return;
        int size = Math.Max(count, found.Length * 2);
        Array.Resize(ref found, size);
        Array.Resize(ref keys, size);
        Array.Resize(ref order, size);
    }

    /// <summary>The mover a candidate of the last sweep names.</summary>
    public ref readonly TriggerEntry Mover(in TriggerCandidate candidate) => ref movers[candidate.Mover];

    /// <summary>The other collider a candidate of the last sweep names.</summary>
    public ref readonly TriggerEntry Other(in TriggerCandidate candidate) => ref colliders[candidate.Other];

    /// <summary>Whether the world boxes of a candidate's mover and other collider overlap.</summary>
    public bool BoxesOverlap(in TriggerCandidate candidate) =>
        moverBoxes[movers[candidate.Mover].Rank].Overlaps(colliderBoxes[colliders[candidate.Other].Rank]);

    private void Found(int mover, int other)
    {
        if (foundCount == found.Length) EnsureFound(foundCount + 1);
        found[foundCount] = new TriggerCandidate(mover, other);
        keys[foundCount] = TriggerCandidate.WalkKey(movers[mover], colliders[other]);
        order[foundCount] = foundCount;
        foundCount++;
    }

    /// <summary>Bodies' colliders in walk order, then colliders in registration order: pairs are found as before the sweep.</summary>
    private void InWalkOrder(List<TriggerCandidate> candidates)
    {
        Array.Sort(keys, order, 0, foundCount);
        for (int i = 0; i < foundCount; i++) candidates.Add(found[order[i]]);
    }

    private static void Expire(List<int> active, TriggerEntry[] entries, float before)
    {
        for (int i = active.Count - 1; i >= 0; i--)
        {
            if (entries[active[i]].Max >= before) continue;
            active[i] = active[^1];
            active.RemoveAt(active.Count - 1);
        }
    }

    // Most colliders stand still: while no transform on their chain and no collider's shape has changed, their box and
    // extent stay as they were, read from the entry without touching the collider.
    private void Measure(ref TriggerEntry e, Obb[] boxes)
    {
        e.MeasuredAt = Transform.ChangeCount;
        var b = e.Collider.WorldBox();
        boxes[e.Rank] = b;
        var axisVector = axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;
        float centre = Vector3.Dot(b.Center, axisVector);
        float reach = b.Half.X * MathF.Abs(Vector3.Dot(b.AxisX, axisVector))
            + b.Half.Y * MathF.Abs(Vector3.Dot(b.AxisY, axisVector))
            + b.Half.Z * MathF.Abs(Vector3.Dot(b.AxisZ, axisVector));
        e.Min = centre - reach;
        e.Max = centre + reach;
    }

    /// <summary>The axis along which the colliders' centres spread the most: the one that separates them best.</summary>
    private static int WidestAxis(List<Collider> all)
    {
        if (all.Count == 0) return 2;
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var c in all)
        {
            var p = c.transform.position;
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var spread = max - min;
        return spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
    }

    private static void InsertionSort(TriggerEntry[] entries, int count)
    {
        for (int i = 1; i < count; i++)
        {
            if (entries[i - 1].Min <= entries[i].Min) continue;
            var e = entries[i];
            int j = i;
            while (j > 0 && entries[j - 1].Min > e.Min)
            {
                entries[j] = entries[j - 1];
                j--;
            }
            entries[j] = e;
        }
    }
}
