using System.Numerics;
using Runway.Engine.Tests.Core;

namespace Runway.Engine.Tests.Physics;

/// <summary>
/// Many bodies crossing a field of turned, stretched, resized and switched volumes, some of them carried by parents that
/// move, in some fields spinning and bobbing like pickups (their extents only bounded until a body comes near): the
/// pairs the sweep reports, frame by frame and in order, are the ones a test of every body's collider against every
/// collider finds.
/// </summary>
public class BroadPhaseTests
{
    public static TheoryData<int, int, float, bool> Fields => new()
    {
        // seed, bodies, spread of the volumes across the runway (0: all on one line, so the sweep axis is the runway),
        // whether half the volumes spin and bob every frame (one of them taken and parked far off on every axis)
        { 1, 1, 6f, false },
        { 2, 12, 6f, false },
        { 3, 12, 0f, false },
        { 4, 30, 40f, false },
        { 5, 1, 3f, true },
        { 6, 12, 6f, true },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void Enter_and_exit_match_a_test_of_every_pair_in_every_frame(int seed, int bodyCount, float spread, bool pickups)
    {
        using var fx = new EngineFixture(0.02f);
        var random = new Random(seed);
        var log = new List<string>();
        var volumes = new List<BoxCollider>();
        for (int i = 0; i < 60; i++) volumes.Add(Volume(random, i, spread, log));
        // Every tenth volume hangs two levels down: only its parents change, never its own transform.
        var outer = new GameObject("outer");
        var inner = new GameObject("inner", outer.transform);
        for (int i = 5; i < volumes.Count; i += 10) volumes[i].transform.SetParent(inner.transform);
        var movers = new List<(BoxCollider Collider, Rigidbody Body)>();
        for (int i = 0; i < bodyCount; i++) movers.AddRange(Body(random, i, spread));

        var inside = new List<string>();
        int entries = 0;
        for (int frame = 0; frame < 150; frame++)
        {
            // Volumes that change in place, with nothing else on their transforms: their new extents must be swept.
            if (frame == 30) volumes[seed + 2].size *= 4f;
            if (frame == 40) volumes[seed + 3].center = new Vector3(0, 0, 6f);
            if (frame == 50) volumes[seed + 4].transform.eulerAngles += new Vector3(0, 45f, 0);
            if (frame == 60) volumes[seed].gameObject.SetActive(false);
            if (frame == 90) volumes[seed + 1].enabled = false;
            // Volumes moved by what carries them: a parent, a grandparent, a new parent, a parent's scale.
            if (frame == 70) inner.transform.position += new Vector3(0, 0, 20f);
            if (frame == 80) outer.transform.eulerAngles = new Vector3(0, 20f, 0);
            if (frame == 100) volumes[seed + 6].transform.SetParent(inner.transform, keepWorld: false);
            if (frame == 110) inner.transform.localScale = new Vector3(2f, 1f, 2f);
            if (pickups) SpinAndBob(volumes, frame);
            log.Clear();
            fx.Host.RunFrames(1);
            var expected = ExpectedEvents(movers, volumes, inside);
            Assert.Equal(expected, log);
            entries += expected.Count(e => e.StartsWith("enter"));
        }
        // The field is crossed for real: many pairs begin and end.
        Assert.True(entries >= bodyCount * 2, $"only {entries} entries");
    }

    /// <summary>Every other volume turns about the vertical and rises and falls through the bodies' height; one is taken.</summary>
    private static void SpinAndBob(List<BoxCollider> volumes, int frame)
    {
        for (int i = 0; i < volumes.Count; i += 2)
        {
            var t = volumes[i].transform;
            t.eulerAngles += new Vector3(0f, 7f, 0f);
            t.position = new Vector3(t.position.X, MathF.Sin(frame * 0.3f + i) * 1.2f, t.position.Z);
        }
        if (frame != 20) return;
        volumes[7].transform.position = new Vector3(9999f, 9999f, 9999f);
        volumes[7].enabled = false;
    }

    /// <summary>
    /// Every body's collider against every volume, bodies in creation order: this step's exits in the order the last
    /// step found the pairs, then its entries in the order this step finds them.
    /// </summary>
    private static List<string> ExpectedEvents(List<(BoxCollider Collider, Rigidbody Body)> movers, List<BoxCollider> volumes, List<string> inside)
    {
        var now = new List<string>();
        foreach (var (collider, _) in movers)
            foreach (var volume in volumes)
                if (volume.Participates && collider.WorldBox().Overlaps(volume.WorldBox())) now.Add($"{volume.name}<{collider.name}");
        // A switched-off volume hears nothing, its exits included.
        bool Hears(string pair) => volumes.First(v => pair.StartsWith(v.name + "<")).gameObject.activeInHierarchy;
        var events = inside.Where(p => !now.Contains(p) && Hears(p)).Select(p => "exit " + p)
            .Concat(now.Where(p => !inside.Contains(p)).Select(p => "enter " + p)).ToList();
        inside.Clear();
        inside.AddRange(now);
        return events;
    }

    private static BoxCollider Volume(Random random, int i, float spread, List<string> log)
    {
        var go = new GameObject($"v{i:D2}");
        go.transform.position = new Vector3(Range(random, spread), 0, (float)random.NextDouble() * 120f);
        go.transform.eulerAngles = new Vector3(0, (float)random.NextDouble() * 90f, 0);
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        go.AddComponent<PairLog>().Log = log;
        // A few long ones reach across many others along the sweep axis.
        box.size = new Vector3(1 + (float)random.NextDouble() * 3, 1, i % 15 == 0 ? 40f : 0.5f + (float)random.NextDouble() * 2);
        return box;
    }

    /// <summary>A body with its own box, every third with a turned wing of its own as well.</summary>
    private static IEnumerable<(BoxCollider, Rigidbody)> Body(Random random, int i, float spread)
    {
        var go = new GameObject($"b{i:D2}");
        go.transform.position = new Vector3(Range(random, spread), 0, (float)random.NextDouble() * 30f);
        var body = go.AddComponent<Rigidbody>();
        body.velocity = new Vector3(Range(random, 2f), 0, 10f + (float)random.NextDouble() * 30f) * (i % 4 == 3 ? -1f : 1f);
        var box = go.AddComponent<BoxCollider>();
        yield return (box, body);
        if (i % 3 != 0) yield break;
        var wing = new GameObject($"b{i:D2}w");
        wing.transform.SetParent(go.transform, false);
        wing.transform.localPosition = new Vector3(1.5f, 0, 0);
        wing.transform.localEulerAngles = new Vector3(0, 30, 0);
        var wingBox = wing.AddComponent<BoxCollider>();
        yield return (wingBox, body);
    }

    private static float Range(Random random, float spread) => ((float)random.NextDouble() * 2f - 1f) * spread;

    /// <summary>A volume's log of the colliders entering and leaving it.</summary>
    private sealed class PairLog : Behaviour
    {
        public List<string> Log { get; set; } = null!;

        protected override void OnTriggerEnter(Collider other) => Log.Add($"enter {name}<{other.name}");

        protected override void OnTriggerExit(Collider other) => Log.Add($"exit {name}<{other.name}");
    }
}
