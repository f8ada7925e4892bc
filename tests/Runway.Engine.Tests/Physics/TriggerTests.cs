/*
 * Checks trigger enter and exit events between a moving body and a volume, and raycasts against
 * box colliders. Scene2 sets up a runner at the origin and a trigger gate at z 5, both with
 * Recorders that write to one log, so the order between the two sides is visible as well. Tests
 * place or push the runner, run frames and compare the Events. The raycast tests use a bare
 * fixture, because rays need colliders but no bodies.
 */
using System.Numerics;
using Runway.Engine.Tests.Core;

namespace Runway.Engine.Tests.Physics;

public class TriggerTests
{
    private sealed class Scene2 : IDisposable
    {
        public readonly EngineFixture Fx = new(0.02f);
        public readonly List<string> Log = new();
        public readonly Rigidbody Body;
        public readonly BoxCollider Volume;

        public Scene2()
        {
            var runner = new GameObject("runner");
            runner.AddComponent<BoxCollider>();
            Body = runner.AddComponent<Rigidbody>();
            // Keeps the default label "r", so the runner's lines start with "r." and the gate's
            // with "g.".
            runner.AddComponent<Recorder>().Log = Log;
            var gate = new GameObject("gate");
            gate.transform.position = new Vector3(0, 0, 5);
            Volume = gate.AddComponent<BoxCollider>();
            Volume.isTrigger = true;
            var r = gate.AddComponent<Recorder>();
            r.Label = "g";
            r.Log = Log;
        }

        /// <summary>
        /// Only Enter and Exit lines contain a colon, so lifecycle lines drop out. The query is
        /// lazy and reads the log afresh each time it is enumerated.
        /// </summary>
        public IEnumerable<string> Events => Log.Where(l => l.Contains(':'));

        public void Dispose() => Fx.Dispose();
    }

    [Fact]
    public void Enter_and_exit_once_each_when_passing_through()
    {
        using var s = new Scene2();
        s.Body.velocity = new Vector3(0, 0, 10);
        // A hundred frames of 0.02 s at speed 10 carry the runner 20 units, well past the gate.
        // For each event the runner's side is told before the gate's.
        s.Fx.Host.RunFrames(100);
        Assert.Equal(new[] { "r.Enter:gate", "g.Enter:runner", "r.Exit:gate", "g.Exit:runner" }, s.Events);
    }

    public static TheoryData<string> Endings => new() { "disable collider", "destroy volume", "deactivate volume", "deactivate runner" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Exit_is_delivered_once_when_the_overlap_ends_otherwise(string ending)
    {
        using var s = new Scene2();
        // Puts the runner right inside the gate, so the overlap exists before the chosen ending
        // breaks it.
        s.Body.transform.position = new Vector3(0, 0, 5);
        s.Fx.Host.RunFrames(3);
        switch (ending)
        {
            case "disable collider": s.Volume.enabled = false; break;
            case "destroy volume": EngineObject.Destroy(s.Volume.gameObject); break;
            case "deactivate volume": s.Volume.gameObject.SetActive(false); break;
            case "deactivate runner": s.Body.gameObject.SetActive(false); break;
        }
        s.Fx.Host.RunFrames(5);
        var events = s.Events.ToList();
        Assert.Equal(1, events.Count(e => e.EndsWith("Enter:gate")));
        // Counts both sides, because which of them can still hear the exit depends on the ending.
        int exits = events.Count(e => e.Contains("Exit:"));
        Assert.True(exits >= 1, string.Join(",", events));
        // The added 1 means that a deactivated runner must have logged no exit at all; the exit
        // required above then has to come from the gate. In the other cases the runner hears
        // exactly one.
        Assert.Equal(1, events.Count(e => e == "r.Exit:gate") + (ending == "deactivate runner" ? 1 : 0));
    }

    /// <summary>
    /// Each entry changes what hangs under the carrier, or the carrier's own parent, before the
    /// move; "none" is the plain case.
    /// </summary>
    public static TheoryData<string> CarrierChanges => new()
    {
        "none", "sibling collider destroyed", "sibling destroyed", "sibling moved away", "volume brought in", "carrier re-parented",
    };

    /// <summary>A standing volume whose parent moves it onto the runner is met, whatever came and went under that parent before.</summary>
    [Theory]
    [MemberData(nameof(CarrierChanges))]
    public void A_volume_moved_by_its_parent_is_entered_after_the_colliders_under_the_parent_changed(string change)
    {
        using var s = new Scene2();
        var holder = new GameObject("holder");
        var carrier = new GameObject("carrier", holder.transform);
        carrier.transform.position = new Vector3(0, 0, 20);
        var elsewhere = new GameObject("elsewhere");
        elsewhere.transform.position = new Vector3(0, 0, 50);
        // A second collider under the carrier only where it is what changes: elsewhere the volume is the carrier's only one.
        GameObject? sibling = null;
        if (change.StartsWith("sibling"))
        {
            sibling = new GameObject("sibling", carrier.transform);
            // Ten units to the side, so the sibling never touches the runner and adds no events of
            // its own.
            sibling.transform.localPosition = new Vector3(10, 0, 0);
            sibling.AddComponent<BoxCollider>().isTrigger = true;
        }
        s.Volume.transform.position = Vector3.Zero;
        // With keepWorld false the local zero position is kept, so the volume sits exactly on its
        // parent: z 20 under the carrier, z 50 under elsewhere.
        s.Volume.transform.SetParent(change == "volume brought in" ? elsewhere.transform : carrier.transform, keepWorld: false);
        s.Fx.Host.RunFrames(3);
        switch (change)
        {
            case "sibling collider destroyed": EngineObject.Destroy(sibling!.GetComponent<BoxCollider>()); break;
            case "sibling destroyed": EngineObject.Destroy(sibling!); break;
            case "sibling moved away": sibling!.transform.SetParent(elsewhere.transform); break;
            case "volume brought in": s.Volume.transform.SetParent(carrier.transform, keepWorld: false); break;
            case "carrier re-parented": carrier.transform.SetParent(elsewhere.transform); break;
        }
        s.Fx.Host.RunFrames(3);
        // Nothing has come near the runner yet, so an event here would mean a stale or wrong
        // position.
        Assert.Empty(s.Events);

        // This is holder, or elsewhere once the carrier has been re-parented.
        var top = carrier.transform.parent!;
        // Shifts the parent by the carrier's world z, which brings the carrier, and the volume on
        // it, to the origin where the runner stands. Under holder that is from 20 to 0. The
        // volume's own transform is not touched, so the engine has to notice the move through the
        // hierarchy.
        top.position -= new Vector3(0, 0, carrier.transform.position.Z);
        s.Fx.Host.RunFrames(2);
        Assert.Equal(new[] { "r.Enter:gate", "g.Enter:runner" }, s.Events);
    }

    [Fact]
    public void Rotated_boxes_use_their_orientation()
    {
        using var s = new Scene2();
        s.Volume.size = new Vector3(10, 1, 0.2f);
        // The turn lays the 10-unit side along z: the gate now spans z 0 to 10 but only 0.1 to
        // each side in x.
        s.Volume.transform.eulerAngles = new Vector3(0, 90, 0);
        // An unturned box would reach x 5 and contain this point; the turned one must not.
        s.Body.transform.position = new Vector3(3, 0, 5);
        s.Fx.Host.RunFrames(2);
        Assert.Empty(s.Events);
        // The reverse case: z 8 lies inside the turned box and outside an unturned one.
        s.Body.transform.position = new Vector3(0, 0, 8);
        s.Fx.Host.RunFrames(2);
        Assert.Contains("r.Enter:gate", s.Events);
    }

    [Fact]
    public void Raycast_returns_the_nearest_hit_on_the_masked_layers()
    {
        using var fx = new EngineFixture();
        // Boxes keep their default size of 1, so the near face is half a unit before the given z.
        BoxCollider Make(string name, float z, int layer)
        {
            var go = new GameObject(name) { layer = layer };
            go.transform.position = new Vector3(0, 0, z);
            return go.AddComponent<BoxCollider>();
        }
        Make("near-other-layer", 3, 1);
        var far = Make("far-prop", 10, 8);
        Make("farther-prop", 20, 8);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.True(Engine.Physics.Raycast(ray, float.PositiveInfinity, LayerMask.Of(8), out var hit));
        Assert.Same(far, hit.collider);
        // The face of the box at z 10; the nearer box at z 3 is on layer 1 and masked out.
        Assert.Equal(9.5f, hit.distance, 3);
        Assert.Equal(new Vector3(0, 0, 9.5f), hit.point);

        Assert.True(Engine.Physics.Raycast(ray, 100f, LayerMask.Everything, out hit));
        Assert.Equal("near-other-layer", hit.collider.name);
        // The reach of 5 ends before the face at 9.5.
        Assert.False(Engine.Physics.Raycast(ray, 5f, LayerMask.Of(8), out _));
        // An inactive object no longer stops rays, so the next one on the layer is hit.
        far.gameObject.SetActive(false);
        Assert.True(Engine.Physics.Raycast(ray, 100f, LayerMask.Of(8), out hit));
        Assert.Equal("farther-prop", hit.collider.name);
    }

    [Fact]
    public void Raycast_all_lists_every_hit_on_the_masked_layers_nearest_first_within_reach()
    {
        using var fx = new EngineFixture();
        void Make(string name, float z, int layer)
        {
            var go = new GameObject(name) { layer = layer };
            go.transform.position = new Vector3(0, 0, z);
            go.AddComponent<BoxCollider>();
        }
        // Created out of distance order, so the sorted result cannot come from creation order.
        Make("farther-prop", 20, 8);
        Make("near-other-layer", 3, 1);
        Make("far-prop", 10, 8);
        Make("out-of-reach", 40, 8);
        // Starts with a leftover entry to show that the call replaces the list's contents instead
        // of appending.
        var hits = new List<RaycastHit> { default };
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        // Of four boxes, one is on another layer and one has its face at 39.5, beyond the reach of
        // 30.
        Assert.Equal(2, Engine.Physics.RaycastAll(ray, 30f, LayerMask.Of(8), hits));
        Assert.Equal(new[] { "far-prop", "farther-prop" }, hits.Select(h => h.collider.name));
        Assert.Equal(new[] { 9.5f, 19.5f }, hits.Select(h => h.distance));
        Assert.Equal(0, Engine.Physics.RaycastAll(ray, 5f, LayerMask.Of(8), hits));
        // A call without hits empties the list too, so the earlier results do not linger.
        Assert.Empty(hits);
    }
}
