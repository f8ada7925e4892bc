/*
 * Covers the service's life cycle: starting, refusing to start, test mode, failed shows and being
 * forgotten on a world reset. The service is static, so AdsFixture sets the RUNWAY_ADS variable
 * before a test and resets the world after it. State such as IsStarted changes during the call,
 * while notifications wait for the end of the frame, which is why tests step the host before they
 * read the event log.
 */
namespace Runway.Engine.Tests.Services;

/// <summary>Start-up, the switched-off and test modes, and show requests the service cannot serve.</summary>
public class AdsServiceModeTests
{
    [Fact]
    public void Start_reports_success_at_the_end_of_the_frame_and_creates_the_canvas()
    {
        using var f = new AdsFixture();
        AdService.Start();
        Assert.True(AdService.IsStarted);
        Assert.Same(AdService.Canvas, GameObject.Find(AdService.CanvasName));
        Assert.Empty(f.Events);
        f.Host.Step();
        // The trailing space comes from the fixture's format, which prints an empty error code on
        // success.
        Assert.Equal(new[] { "started True " }, f.Events);
    }

    [Fact]
    public void Switched_off_it_fails_to_start_and_never_has_anything_ready()
    {
        using var f = new AdsFixture("off");
        AdError? error = null;
        // Subscribed in addition to the fixture's log to get the whole error, whose text must name
        // the setting.
        AdService.OnServiceStarted += (_, e) => error = e;
        AdService.Start();
        // Ten seconds is far longer than a load takes, so nothing is merely late.
        f.Host.RunSeconds(10f);
        Assert.Equal(new[] { "started False ServiceOff" }, f.Events);
        Assert.Contains("RUNWAY_ADS=off", error!.ToString());
        Assert.False(AdService.IsStarted);
        Assert.False(AdService.Interstitial.IsReady());
        Assert.False(AdService.Rewarded.IsReady());
        Assert.Null(GameObject.Find(AdService.CanvasName));
    }

    [Fact]
    public void An_unknown_setting_runs_the_service_normally_and_warns_once_however_often_it_is_read()
    {
        // A value of its own, so an earlier test's warning about another value does not count.
        string value = "bogus-" + Guid.NewGuid().ToString("N")[..8];
        var previous = Environment.GetEnvironmentVariable(AdsSetting.Name);
        Environment.SetEnvironmentVariable(AdsSetting.Name, value);
        try
        {
            Debug.Clear();
            using var host = new HeadlessHost(new Action[] { () => { } });
            host.LoadScene(0);
            AdService.Start();
            host.Step();
            // After the reset the second start meets the same setting again, yet the warning count
            // must stay at one, so the memory of what was warned about has to outlive the world.
            World.Reset();
            AdService.Start();
            host.Step();
            Assert.True(AdService.IsStarted);
            Assert.False(AdService.TestMode);
            Assert.Equal(1, AdServiceWarnings(value));
        }
        finally
        {
            // The host is already disposed here, as its scope ends with the try block. The old
            // setting is put back so that later tests do not read the bogus one.
            World.Reset();
            Environment.SetEnvironmentVariable(AdsSetting.Name, previous);
        }
    }

    /// <summary>
    /// Matches the quoted value, so warnings about other values are not counted.
    /// </summary>
    private static int AdServiceWarnings(string value) => Debug.Lines().Count(l => l.Contains($"RUNWAY_ADS='{value}'", StringComparison.Ordinal));

    [Fact]
    public void A_second_start_is_ignored()
    {
        using var f = new AdsFixture();
        AdService.Start();
        var canvas = AdService.Canvas;
        AdService.Start();
        f.Host.Step();
        Assert.Same(canvas, AdService.Canvas);
        // A second start that did its work again would log a second started event.
        Assert.Single(f.Events);
    }

    [Theory]
    [InlineData("before start", AdErrorCode.NotStarted)]
    [InlineData("switched off", AdErrorCode.ServiceOff)]
    [InlineData("not loaded yet", AdErrorCode.NotReady)]
    [InlineData("another one on screen", AdErrorCode.ScreenBusy)]
    public void A_show_that_cannot_be_served_fails_and_shows_nothing(string situation, AdErrorCode expected)
    {
        using var f = new AdsFixture(situation == "switched off" ? "off" : null);
        f.Record(AdService.Rewarded);
        if (situation != "before start") AdService.Start();
        if (situation == "another one on screen")
        {
            // One second lets both ads load, so the rewarded one fails because the screen is taken
            // and not because it is unready.
            f.Host.RunFrames(60);
            AdService.Interstitial.Show();
        }
        AdService.Rewarded.Show();
        f.Host.Step();
        // Looks at the last entry, since a started event may come before the failure.
        Assert.Equal($"Rewarded failed {expected}", f.Events[^1]);
        Assert.NotEqual(AdShowKind.Rewarded, AdService.Showing);
    }

    /// <summary>
    /// No frame passes between Start and the ready checks, so loading takes no time in this mode;
    /// the banner gets one step. An ad can also be closed as soon as it is shown.
    /// </summary>
    [Fact]
    public void Test_mode_has_everything_ready_at_once()
    {
        using var f = new AdsFixture("test");
        Assert.True(AdService.TestMode);
        AdService.Start();
        Assert.True(AdService.Interstitial.IsReady());
        Assert.True(AdService.Rewarded.IsReady());
        var banner = f.RecordedBanner();
        banner.Load();
        f.Host.Step();
        Assert.True(banner.isLoaded);
        AdService.Interstitial.Show();
        Assert.True(AdService.CanCloseShowing);
    }

    [Theory]
    [InlineData(AdShowKind.Rewarded, true, "Rewarded opened,Rewarded reward,Rewarded closed")]
    [InlineData(AdShowKind.Rewarded, false, "Rewarded opened,Rewarded closed")]
    [InlineData(AdShowKind.Interstitial, true, "Interstitial opened,Interstitial closed")]
    public void Test_mode_finishes_what_is_shown_at_once(AdShowKind kind, bool watched, string expected)
    {
        using var f = new AdsFixture();
        // Switches test mode on in code, with the environment variable unset.
        AdService.TestMode = true;
        FullScreenAd ad = kind == AdShowKind.Rewarded ? AdService.Rewarded : AdService.Interstitial;
        f.Record(ad);
        AdService.Start();
        ad.Show();
        Assert.True(AdService.CompleteShowing(watched));
        f.Host.Step();
        // Skips the started event. Opening, reward and closing are logged in that order within one
        // step, and the reward is left out when watched is false.
        Assert.Equal(expected.Split(','), f.Events.Skip(1));
        Assert.True(ad.IsReady());
        Assert.Equal(0, Input.Blockers);
    }

    [Fact]
    public void Completing_needs_test_mode_and_something_on_screen()
    {
        using var f = new AdsFixture();
        AdService.Start();
        f.Host.RunFrames(60);
        AdService.Rewarded.Show();
        // Refused because test mode is off, and the video stays up. The last call below is refused
        // because the screen is already empty.
        Assert.False(AdService.CompleteShowing(watched: true));
        Assert.Equal(AdShowKind.Rewarded, AdService.Showing);
        AdService.TestMode = true;
        Assert.True(AdService.CompleteShowing(watched: true));
        Assert.False(AdService.CompleteShowing(watched: true));
    }

    /// <summary>
    /// The reset comes while a video is showing and an age is set, so it must drop the showing ad,
    /// its input block and the age, which reads 0 afterwards.
    /// </summary>
    [Fact]
    public void A_world_reset_forgets_the_service()
    {
        using var f = new AdsFixture();
        AdService.Start();
        f.Host.RunFrames(60);
        AdService.Rewarded.Show();
        AdService.UserAge = 30;
        World.Reset();
        Assert.False(AdService.IsStarted);
        Assert.Equal(AdShowKind.None, AdService.Showing);
        Assert.Empty(AdService.Banners);
        Assert.Equal(0, AdService.GetUserAge());
        Assert.Equal(0, Input.Blockers);
    }
}
