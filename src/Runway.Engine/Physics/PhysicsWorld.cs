namespace Runway.Engine;

/// <summary>
/// Bodies, colliders and trigger pairs. Enter and exit come from comparing this step's overlapping pairs with the
/// last step's; both lists are complete before any listener runs, so listeners may change the scene freely.
/// </summary>
internal static class PhysicsWorld
{
    private static readonly List<Collider> colliders = new();
    private static readonly List<Rigidbody> bodies = new();
    private static readonly List<(Rigidbody Body, Collider Collider)> bodyColliders = new();
    private static readonly List<Collider> found = new();
    private static int moversVersion = -1;
    private static int moversHierarchy = -1;
    private static List<Pair> current = new();
    private static List<Pair> previous = new();
    private static HashSet<long> currentKeys = new();
    private static HashSet<long> previousKeys = new();
    private static readonly List<Behaviour> receivers = new();
    private static readonly TriggerBroadPhase broadPhase = new();
    private static readonly List<TriggerCandidate> candidates = new();
    // Bumped whenever a collider comes or goes, so the broad phase knows to take the list again.
    private static int version;

    // Colliders that left since the list was last compacted; the list keeps registration order, so it is compacted
    // once for all of them rather than searched once per leaver (a scene of thousands unloads in linear time).
    private static readonly HashSet<Collider> leaving = new();
    private static readonly Predicate<Collider> isLeaving = leaving.Contains;

    public static int ColliderCount
    {
        get
        {
            Compact();
            return colliders.Count;
        }
    }

    public static void Add(Collider c)
    {
        colliders.Add(c);
        version++;
    }

    public static void Remove(Collider c)
    {
        if (leaving.Add(c)) version++;
    }

    private static void Compact()
    {
        if (leaving.Count == 0) return;
        colliders.RemoveAll(isLeaving);
        leaving.Clear();
    }

    public static void Add(Rigidbody b)
    {
        bodies.Add(b);
        version++;
    }

    public static void Remove(Rigidbody b)
    {
        bodies.Remove(b);
        version++;
    }

    public static void Clear()
    {
        colliders.Clear();
        leaving.Clear();
        bodies.Clear();
        bodyColliders.Clear();
        moversVersion = -1;
        current.Clear();
        previous.Clear();
        currentKeys.Clear();
        previousKeys.Clear();
        candidates.Clear();
        broadPhase.Clear();
    }

    public static void Step(float dt)
    {
        Compact();
        MoveBodies(dt);
        FindPairs();
        Deliver();
    }

    private static void MoveBodies(float dt)
    {
        foreach (var body in bodies)
            if (body.isActiveAndEnabled) body.transform.position += body.velocity * dt;
    }

    private static void FindPairs()
    {
        (current, previous) = (previous, current);
        (currentKeys, previousKeys) = (previousKeys, currentKeys);
        current.Clear();
        currentKeys.Clear();
        CollectMovers();
        broadPhase.Sweep(candidates);
        foreach (var candidate in candidates)
        {
            ref readonly var mover = ref broadPhase.Mover(candidate);
            ref readonly var other = ref broadPhase.Other(candidate);
            var a = mover.Collider;
            var b = other.Collider;
            if (b == a) continue;
            // A loosely bounded box is taken first: the comparison of the boxes reads it.
            if (!broadPhase.FoundWhenExact(candidate)) continue;
            // The boxes before the tests that read the colliders' objects, scattered over a large scene's memory: most
            // candidates only pass close by.
            if (!broadPhase.BoxesOverlap(candidate)) continue;
            if (!b.Participates || !(a.isTrigger || b.isTrigger)) continue;
            if (b.transform.IsChildOf(mover.Body!.transform)) continue;
            long key = Key(a, b);
            if (currentKeys.Contains(key)) continue;
            currentKeys.Add(key);
            current.Add(new Pair(a, b));
        }
    }

    /// <summary>The broad phase's movers: each active body's participating colliders, bodies in order, each body's depth-first.</summary>
    private static void CollectMovers()
    {
        broadPhase.Refresh(colliders, version);
        broadPhase.ClearMovers();
        if (moversVersion != version || moversHierarchy != Transform.hierarchyVersion) FindBodyColliders();
        foreach (var (body, a) in bodyColliders)
            if (body.isActiveAndEnabled && a.Participates) broadPhase.AddMover(a, body);
    }

    /// <summary>
    /// Every collider under every body, switched off or not, kept until a collider, a body or a parent changes: walking
    /// a dressed runner's hierarchy every step cost more than the rest of the physics.
    /// </summary>
    private static void FindBodyColliders()
    {
        moversVersion = version;
        moversHierarchy = Transform.hierarchyVersion;
        bodyColliders.Clear();
        foreach (var body in bodies)
        {
            found.Clear();
            body.gameObject.GetComponentsInChildren(found, includeInactive: true);
            foreach (var a in found) bodyColliders.Add((body, a));
        }
    }

    private static void Deliver()
    {
        // Exits first: a volume left and another entered in the same step read in that order.
        foreach (var p in previous)
            if (!currentKeys.Contains(Key(p.A, p.B))) Notify(p, enter: false);
        foreach (var p in current)
            if (!previousKeys.Contains(Key(p.A, p.B))) Notify(p, enter: true);
    }

    private static void Notify(Pair p, bool enter)
    {
        Send(p.A.gameObject, p.B, enter);
        var body = p.A.attachedRigidbody;
        if (body is not null && body.gameObject != p.A.gameObject) Send(body.gameObject, p.B, enter);
        Send(p.B.gameObject, p.A, enter);
    }

    private static void Send(GameObject target, Collider other, bool enter)
    {
        if (!target.IsAlive() || !target.activeInHierarchy) return;
        receivers.Clear();
        target.GetComponents(receivers);
        foreach (var r in receivers)
        {
            if (!r.IsAlive()) continue;
            try
            {
                if (enter) r.CallTriggerEnter(other);
                else r.CallTriggerExit(other);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
    }

    public static bool Raycast(Ray ray, float maxDistance, LayerMask mask, out RaycastHit hit)
    {
        hit = default;
        Compact();
        float best = float.PositiveInfinity;
        foreach (var c in colliders)
        {
            if (!c.Participates || !mask.Contains(c.gameObject.layer)) continue;
            float t = c.WorldBox().Intersect(ray.origin, ray.direction);
            if (t < 0 || t > maxDistance || t >= best) continue;
            best = t;
            hit = new RaycastHit { collider = c, distance = t, point = ray.GetPoint(t) };
        }
        return !float.IsPositiveInfinity(best);
    }

    public static int RaycastAll(Ray ray, float maxDistance, LayerMask mask, List<RaycastHit> results)
    {
        results.Clear();
        Compact();
        foreach (var c in colliders)
        {
            if (!c.Participates || !mask.Contains(c.gameObject.layer)) continue;
            float t = c.WorldBox().Intersect(ray.origin, ray.direction);
            if (t < 0 || t > maxDistance) continue;
            results.Add(new RaycastHit { collider = c, distance = t, point = ray.GetPoint(t) });
        }
        results.Sort(NearestFirst);
        return results.Count;
    }

    private static readonly Comparison<RaycastHit> NearestFirst = (a, b) => a.distance.CompareTo(b.distance);

    private static long Key(Collider a, Collider b)
    {
        int x = Math.Min(a.InstanceId, b.InstanceId), y = Math.Max(a.InstanceId, b.InstanceId);
        return ((long)x << 32) | (uint)y;
    }

    private readonly record struct Pair(Collider A, Collider B);
}
