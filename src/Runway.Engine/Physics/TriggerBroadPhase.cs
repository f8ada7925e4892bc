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
    // The colliders' centres along one axis at a time, sorted to find the widest axis; kept so a rebuild in a running
    // level allocates nothing.
    private float[] centres = Array.Empty<float>();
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
                if (shapesChanged || !colliders[i].Transform.UnchangedSince(colliders[i].MeasuredAt)) Place(ref colliders[i]);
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

    /// <summary>
    /// Whether a candidate of the last sweep is one the sweep would have found with every extent exact. A loose
    /// collider's box is taken now, as the refresh would have taken it (nothing moves within a step), and its exact
    /// extent must still meet the mover's: the sweep pairs exactly the extents that overlap, ends included.
    /// </summary>
    public bool FoundWhenExact(in TriggerCandidate candidate)
    {
        ref var other = ref colliders[candidate.Other];
        if (!other.Loose) return true;
        Measure(ref other, colliderBoxes);
        ref readonly var mover = ref movers[candidate.Mover];
        return Math.Max(mover.Min, other.Min) <= Math.Min(mover.Max, other.Max);
    }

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

    /// <summary>A changed collider's extent: a bound where the collider gives one cheaply, else measured.</summary>
    private void Place(ref TriggerEntry e)
    {
        if (e.Collider is BoxCollider box && box.BoundOnAxis(axis, out float min, out float max))
        {
            e.MeasuredAt = Transform.ChangeCount;
            e.Min = min;
            e.Max = max;
            e.Loose = true;
            return;
        }
        Measure(ref e, colliderBoxes);
    }

    // Most colliders stand still: while no transform on their chain and no collider's shape has changed, their box and
    // extent stay as they were, read from the entry without touching the collider.
    private void Measure(ref TriggerEntry e, Obb[] boxes)
    {
        e.MeasuredAt = Transform.ChangeCount;
        e.Loose = false;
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

    /// <summary>
    /// The axis along which the centres of the colliders that take part spread the most: the one that separates them
    /// best. Switched-off colliders and the outer tenth on each side count for nothing: a level's taken pickups, parked
    /// far off on every axis, made it sweep across the runway, where everything in the runner's lane was a candidate.
    /// </summary>
    private int WidestAxis(List<Collider> all)
    {
        if (centres.Length < all.Count) centres = new float[Math.Max(all.Count, centres.Length * 2)];
        float x = Spread(all, 0), y = Spread(all, 1), z = Spread(all, 2);
        if (x == 0f && y == 0f && z == 0f) return 2;
        return x >= y && x >= z ? 0 : y >= z ? 1 : 2;
    }

    private float Spread(List<Collider> all, int axis)
    {
        int n = 0;
        foreach (var c in all)
        {
            if (!c.Participates) continue;
            var p = c.transform.position;
            centres[n++] = axis == 0 ? p.X : axis == 1 ? p.Y : p.Z;
        }
        if (n == 0) return 0f;
        Array.Sort(centres, 0, n);
        int outliers = n / 10;
        return centres[n - 1 - outliers] - centres[outliers];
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
