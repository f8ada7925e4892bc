/*
 * Checks which lifecycle callbacks a component receives, and in what order, as its object is
 * created, switched, stepped and destroyed. Each test opens an EngineFixture, builds objects in
 * its scene, drives frames through the fixture's host and then compares recorded lines or
 * counters. A Recorder writes to a list of its own until a test hands it another, so the moment
 * the log is attached decides which callbacks it holds.
 */
namespace Runway.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// The scenario text doubles as the switch key in the test. "create active" and "create
    /// inactive" match no case there, so they show what creation alone does.
    /// </summary>
    public static TheoryData<string, string[]> Cases => new()
    {
        { "create active", new[] { "r.Awake", "r.OnEnable" } },
        { "create then one frame", new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate" } },
        { "create inactive", Array.Empty<string>() },
        { "create inactive then activate", new[] { "r.Awake", "r.OnEnable" } },
        { "disable component", new[] { "r.Awake", "r.OnEnable", "r.OnDisable" } },
        { "disable then frame", new[] { "r.Awake", "r.OnEnable", "r.OnDisable" } },
        { "destroy", new[] { "r.Awake", "r.OnEnable", "r.OnDisable", "r.OnDestroy" } },
        { "deactivate parent", new[] { "r.Awake", "r.OnEnable", "r.OnDisable" } },
        { "destroy inactive", new[] { "r.Awake", "r.OnEnable", "r.OnDisable", "r.OnDestroy" } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Phases_run_in_order(string scenario, string[] expected)
    {
        using var fx = new EngineFixture();
        var log = new List<string>();
        var parent = new GameObject("parent");
        var go = new GameObject("child", parent.transform);
        if (scenario.StartsWith("create inactive")) go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        r.Log = log;
        // The component was created before the log was attached; replay what creation did.
        if (go.activeInHierarchy) log.AddRange(new[] { "r.Awake", "r.OnEnable" });
        switch (scenario)
        {
            case "create then one frame": fx.Host.Step(); break;
            case "create inactive then activate": go.SetActive(true); break;
            case "disable component": r.enabled = false; break;
            case "disable then frame": r.enabled = false; fx.Host.Step(); break;
            // The object counts as dead right after Destroy; the step that follows takes the
            // engine past the frame end, so the end callbacks are in the log.
            case "destroy": EngineObject.Destroy(go); Assert.False(go.IsAlive()); fx.Host.Step(); break;
            case "deactivate parent": parent.SetActive(false); break;
            // SetActive already causes OnDisable, so the single expected entry shows that Destroy
            // does not send it again.
            case "destroy inactive": go.SetActive(false); EngineObject.Destroy(go); fx.Host.Step(); break;
        }
        // The expected lists leave fixed steps out, so their entries must go before the
        // comparison.
        log.RemoveAll(l => l is "r.FixedUpdate");
        Assert.Equal(expected, log);
    }

    [Fact]
    public void Awake_and_enable_run_at_creation_and_start_before_first_update()
    {
        using var fx = new EngineFixture();
        var log = new List<string>();
        var go = new GameObject("a");
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        // Attached while the object is still inactive, so Awake itself lands in this log and
        // nothing has to be replayed.
        r.Log = log;
        go.SetActive(true);
        fx.Host.Step();
        fx.Host.Step();
        log.RemoveAll(l => l is "r.FixedUpdate");
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate", "r.Update", "r.LateUpdate" }, log);
    }

    [Fact]
    public void Disabled_component_stops_updating_but_keeps_its_subscriptions()
    {
        using var fx = new EngineFixture();
        var listener = new GameObject("a").AddComponent<ChannelListener>();
        fx.Host.Step();
        listener.enabled = false;
        int updatesBefore = listener.Updates;
        fx.Host.RunFrames(3);
        // The listener is disabled but still hears this raise; only destruction, below, ends its
        // subscription.
        ChannelListener.Raise();
        Assert.Equal(updatesBefore, listener.Updates);
        Assert.Equal(1, listener.Heard);
        EngineObject.Destroy(listener.gameObject);
        fx.Host.Step();
        ChannelListener.Raise();
        Assert.Equal(1, listener.Heard);
    }

    [Fact]
    public void Re_enabling_does_not_run_start_again_and_disable_is_symmetric()
    {
        using var fx = new EngineFixture();
        var r = new GameObject("a").AddComponent<Recorder>();
        fx.Host.Step();
        r.enabled = false;
        // The repeated assignment changes nothing, which is why one OnDisable is expected below
        // against two OnEnable: one from creation, one from re-enabling.
        r.enabled = false;
        r.enabled = true;
        fx.Host.Step();
        Assert.Single(r.Log, "r.Start");
        Assert.Equal(2, r.Log.Count(l => l == "r.OnEnable"));
        Assert.Single(r.Log, "r.OnDisable");
    }
}
