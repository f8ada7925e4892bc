/*
 * Checks that the engine's set of live objects stays consistent while objects are created,
 * destroyed, searched for and copied. Destruction has two stages here: a destroyed object is dead
 * to IsAlive and Find at once, but its behaviours leave World.BehaviourCount only when the frame
 * ends. The tests therefore assert once right after Destroy and again after a step. Recorder logs
 * show which objects still get calls, and RefHolder shows where references point after a copy.
 */
namespace Runway.Engine.Tests.Core;

public class ObjectSetTests
{
    /// <summary>
    /// Each name must equal the text Recorder passes to OnPhase, or the hook in the test would not
    /// fire.
    /// </summary>
    public static TheoryData<string> Phases => new() { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy" };

    [Theory]
    [MemberData(nameof(Phases))]
    public void Creating_and_destroying_objects_inside_a_phase_is_safe(string phase)
    {
        using var fx = new EngineFixture();
        var log = new List<string>();
        var others = new List<GameObject>();
        for (int i = 0; i < 5; i++)
        {
            var o = new GameObject("other" + i).AddComponent<Recorder>();
            o.Label = "o" + i;
            o.Log = log;
            others.Add(o.gameObject);
        }
        bool fired = false;
        var trigger = new GameObject("trigger");
        // Kept inactive until the hook is in place; on an active object Awake and OnEnable would
        // run inside AddComponent, before OnPhase could be set.
        trigger.SetActive(false);
        var r = trigger.AddComponent<Recorder>();
        r.Log = log;
        r.OnPhase = (self, p) =>
        {
            // Phases such as Update recur every frame, and the flag limits the destroying and
            // spawning to the first match.
            if (p != phase || fired) return;
            fired = true;
            EngineObject.Destroy(others[3]);
            var go = new GameObject("spawned");
            // Inactive while label and log are set, so that the spawned component's Awake is
            // logged as "s.Awake" and not in its own default list.
            go.SetActive(false);
            var spawned = go.AddComponent<Recorder>();
            spawned.Label = "s";
            spawned.Log = log;
            go.SetActive(true);
        };
        trigger.SetActive(true);
        fx.Host.RunFrames(3);
        // These two phases do not come up by merely running frames, so they are provoked between
        // the two runs of three.
        if (phase is "OnDisable") trigger.SetActive(false);
        if (phase is "OnDestroy") EngineObject.Destroy(trigger);
        fx.Host.RunFrames(3);

        Assert.True(fired);
        Assert.False(others[3].IsAlive());
        // Every live object updated once per frame: no skipped and no doubled calls.
        int frames = 6;
        // o0 stands before the destroyed o3 in creation order and o4 after it, so a list that
        // shifted during iteration would show up as a wrong count for o4.
        Assert.Equal(frames, log.Count(l => l == "o0.Update"));
        Assert.Equal(frames, log.Count(l => l == "o4.Update"));
        Assert.Single(log, "s.Awake");
        Assert.Single(log, "s.Start");
        Assert.Single(log, "o3.OnDestroy");
    }

    /// <summary>
    /// One victim loses its whole object and the other only its component; both must leave the
    /// count, so 40 recorders become 38.
    /// </summary>
    [Fact]
    public void A_few_components_destroyed_among_many_get_no_more_calls_and_leave_the_count_at_the_frame_end()
    {
        using var fx = new EngineFixture();
        var log = new List<string>();
        var all = new List<Recorder>();
        for (int i = 0; i < 40; i++)
        {
            var r = new GameObject("r" + i).AddComponent<Recorder>();
            r.Label = "r" + i;
            r.Log = log;
            all.Add(r);
        }
        fx.Host.Step();
        int before = World.BehaviourCount;

        EngineObject.Destroy(all[7].gameObject);
        EngineObject.Destroy(all[20]);
        // Still unchanged, because removal waits for the end of the frame.
        Assert.Equal(before, World.BehaviourCount);
        fx.Host.Step();
        // Drops the end callbacks of r7 and r20, so any later line from them would be an unwanted
        // call.
        log.Clear();
        fx.Host.RunFrames(3);

        Assert.Equal(before - 2, World.BehaviourCount);
        Assert.DoesNotContain(log, l => l.StartsWith("r7.") || l.StartsWith("r20."));
        Assert.Equal(3, log.Count(l => l == "r8.Update"));
        var found = new List<Recorder>();
        EngineObject.FindObjectsByType(found);
        Assert.Equal(38, found.Count);
        Assert.DoesNotContain(all[20], found);
    }

    [Fact]
    public void Destroyed_references_count_as_absent()
    {
        using var fx = new EngineFixture();
        var go = new GameObject("x");
        var r = go.AddComponent<Recorder>();
        Assert.True(go.IsAlive());
        EngineObject.Destroy(go);
        Assert.False(go.IsAlive());
        // Destroying the object also makes its components dead at once, before any frame has run.
        Assert.False(r.IsAlive());
        Assert.Null(GameObject.Find("x"));
        fx.Host.Step();
        Assert.Null(EngineObject.FindFirstObjectByType<Recorder>());
        // IsAlive can be called on a null reference and answers false, so callers need no separate
        // null check.
        GameObject? none = null;
        Assert.False(none.IsAlive());
    }

    [Fact]
    public void Find_sees_only_active_objects_unless_asked()
    {
        using var fx = new EngineFixture();
        var root = new GameObject("root");
        var child = new GameObject("child", root.transform);
        child.AddComponent<Recorder>();
        root.SetActive(false);
        // The child's own switch is still on; it is hidden because its parent is inactive.
        Assert.Null(GameObject.Find("child"));
        Assert.Null(EngineObject.FindFirstObjectByType<Recorder>());
        Assert.Same(child, GameObject.FindIncludingInactive("child"));
        Assert.NotNull(EngineObject.FindFirstObjectByType<Recorder>(includeInactive: true));
    }

    [Fact]
    public void Instantiate_copies_the_tree_and_redirects_inner_references()
    {
        using var fx = new EngineFixture();
        var template = new GameObject("tag");
        // An inactive template never wakes, which lets the last assertions tell the copy's one
        // Awake from the template's none.
        template.SetActive(false);
        var label = new GameObject("label", template.transform);
        var holder = template.AddComponent<RefHolder>();
        holder.Inner = label;
        holder.Outer = new GameObject("outside");
        holder.List = new List<GameObject> { label };
        template.transform.localPosition = new System.Numerics.Vector3(1, 2, 3);

        var parent = new GameObject("container");
        var copy = EngineObject.Instantiate(template, parent.transform);
        copy.SetActive(true);
        var copied = copy.GetComponent<RefHolder>()!;

        Assert.NotSame(holder, copied);
        Assert.Same(copy.transform.GetChild(0).gameObject, copied.Inner);
        // References to objects outside the copied tree stay as they were; only those pointing
        // into the tree, list entries included, move to the copies.
        Assert.Same(holder.Outer, copied.Outer);
        Assert.Same(copied.Inner, copied.List[0]);
        Assert.Equal(template.transform.localPosition, copy.transform.localPosition);
        Assert.Same(parent.transform, copy.transform.parent);
        Assert.Equal(1, copied.Awakes);
        Assert.Equal(0, holder.Awakes);
    }
}
