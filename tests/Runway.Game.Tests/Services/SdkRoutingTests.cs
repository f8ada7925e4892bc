/*
 * Follows an event from SDKManager, the router, through its handlers to what AnalyticsService
 * records. Router builds a manager with a given handler list, and the tests then send events,
 * broadcast pauses or load another scene. Results are read from the call list shared by the
 * recording handlers, from the service's recent events, or from the analytics file after a flush.
 * Each test first creates an AdsTestEnvironment, which supplies the host and data directory the
 * router works in.
 */
using Fenwhistle.SDKEvents;

namespace Runway.Game.Tests.Services;

/// <summary>The analytics router and its one handler type, from the game's event record to the recorded progression event.</summary>
public class SdkRoutingTests
{
    /// <summary>A router with its handler list set before it is created, as a scene builds it.</summary>
    private static SDKManager Router(string name, params SDKEventHandler?[] handlers)
    {
        // The object is inactive while the component is added, so the router does not wake before
        // its handler list is set. Switching it on then initialises the handlers; with the two
        // steps swapped it would wake without them.
        var go = new GameObject(name);
        go.SetActive(false);
        var router = go.AddComponent<SDKManager>();
        router.SDK_Events = handlers;
        go.SetActive(true);
        return router;
    }

    /// <summary>
    /// Status words match exactly: "Won" with a capital, "started " with a trailing space, an empty
    /// text and null all become Undefined. Such events are still recorded, with the whole-number
    /// level in the name, so 12f gives Level-12.
    /// </summary>
    [Theory]
    [InlineData(7f, "started", ProgressionStatus.Start, "Level-7")]
    [InlineData(7f, "won", ProgressionStatus.Complete, "Level-7")]
    [InlineData(31f, "lost", ProgressionStatus.Fail, "Level-31")]
    [InlineData(12f, "Won", ProgressionStatus.Undefined, "Level-12")]
    [InlineData(3f, "", ProgressionStatus.Undefined, "Level-3")]
    [InlineData(120f, "started ", ProgressionStatus.Undefined, "Level-120")]
    [InlineData(2f, null, ProgressionStatus.Undefined, "Level-2")]
    public void A_level_event_becomes_one_progression_event(float level, string? status, ProgressionStatus expected, string name)
    {
        using var env = new AdsTestEnvironment(null);
        var router = Router("SDK", new AnalyticsHandler());
        router.SendEvent(new SDKEventData { level = level, status = status! });
        var recorded = new List<ProgressionEvent>();
        AnalyticsService.GetRecentEvents(recorded);
        var e = Assert.Single(recorded);
        Assert.Equal(expected, e.status);
        Assert.Equal(name, e.name);
    }

    [Fact]
    public void Every_handler_is_initialised_called_and_told_of_pauses_in_list_order()
    {
        using var env = new AdsTestEnvironment(null);
        var calls = new List<string>();
        // The null entry must be skipped without ending the loop. The analytics handler writes
        // nothing to the call list, so its turn is checked through the recent events below.
        var router = Router("SDK", new SdkRecordingHandler("first", calls), null, new AnalyticsHandler(), new SdkRecordingHandler("second", calls));
        router.SendEvent(new SDKEventData { level = 7f, status = "won" });
        World.BroadcastApplicationPause(true);
        World.BroadcastApplicationPause(false);
        Assert.Equal(
            new[]
            {
                "first init", "second init", "first Level 7 won", "second Level 7 won",
                "first paused True", "second paused True", "first paused False", "second paused False",
            },
            calls);
        var recorded = new List<ProgressionEvent>();
        AnalyticsService.GetRecentEvents(recorded);
        Assert.Equal("Level-7", Assert.Single(recorded).name);
    }

    [Fact]
    public void A_later_router_removes_itself_without_initialising_again()
    {
        // Two empty scenes, so that the first router has to survive a real scene change before the
        // second one appears.
        using var env = new AdsTestEnvironment(null, () => { }, () => { });
        var calls = new List<string>();
        var handler = new SdkRecordingHandler("analytics", calls);
        var first = Router("SDK", handler);
        env.Host.Step();
        SceneManager.LoadScene(1);
        env.Host.Step();
        // Both routers share one handler, so a second initialisation would show up as a second
        // "analytics init" in the list.
        var second = Router("SDK again", handler);
        env.Host.Step();
        Assert.True(first.IsAlive());
        Assert.False(second.IsAlive());
        Assert.Same(first, SDKManager.instance);
        Assert.Equal(new[] { "analytics init" }, calls);
    }

    [Fact]
    public void The_analytics_file_gets_the_events_of_a_run()
    {
        using var env = new AdsTestEnvironment(null);
        var router = Router("SDK", new AnalyticsHandler());
        router.SendEvent(new SDKEventData { level = 7f, status = "started" });
        router.SendEvent(new SDKEventData { level = 7f, status = "won" });
        // The file is read only once Flush has reported success. Assert.Collection then demands
        // exactly two lines, in the order sent.
        Assert.True(AnalyticsService.Flush());
        var lines = File.ReadAllLines(Path.Combine(env.DataDir, AnalyticsService.FileName));
        Assert.Collection(
            lines,
            l => Assert.Contains("\"status\":\"start\",\"name\":\"Level-7\"", l),
            l => Assert.Contains("\"status\":\"complete\",\"name\":\"Level-7\"", l));
    }
}
