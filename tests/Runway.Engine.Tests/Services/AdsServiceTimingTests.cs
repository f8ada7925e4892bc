namespace Runway.Engine.Tests.Services;

/// <summary>When advertisements become ready, how long they stay, and what the game hears, in frames of 1/60 s.</summary>
public class AdsServiceTimingTests
{
    [Theory]
    [InlineData(AdShowKind.Interstitial)]
    [InlineData(AdShowKind.Rewarded)]
    public void Ready_one_second_after_start_up_and_again_one_second_after_a_close(AdShowKind kind)
    {
        using var f = new AdsFixture();
        var ad = AdOf(kind);
        AdService.Start();
        f.Host.RunFrames(59);
        Assert.False(ad.IsReady());
        f.Host.Step();
        Assert.True(ad.IsReady());

        ad.Show();
        // An interstitial left open past the network's pacing interval, so only the reload after the close counts.
        f.Host.RunSeconds(kind == AdShowKind.Interstitial ? (float)InterstitialPacing.MinInterval : 2.5f);
        Assert.False(ad.IsReady());
        AdService.CloseByPlayer();
        Assert.Equal(AdShowKind.None, AdService.Showing);
        f.Host.RunFrames(59);
        Assert.False(ad.IsReady());
        f.Host.Step();
        Assert.True(ad.IsReady());
    }

    [Fact]
    public void The_ready_timer_runs_while_the_game_is_paused()
    {
        using var f = new AdsFixture();
        Time.timeScale = 0f;
        AdService.Start();
        f.Host.RunFrames(60);
        Assert.True(AdService.Interstitial.IsReady());
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_gives_the_reward_then_closes()
    {
        using var f = new AdsFixture();
        f.Record(AdService.Rewarded);
        AdService.Start();
        f.Host.RunFrames(60);
        AdService.Rewarded.Show();
        f.Host.RunFrames(299);
        Assert.Equal(AdShowKind.Rewarded, AdService.Showing);
        Assert.DoesNotContain("Rewarded reward", f.Events);
        f.Host.Step();
        Assert.Equal(new[] { "started True ", "Rewarded opened", "Rewarded reward", "Rewarded closed" }, f.Events);
        Assert.Equal(0, Input.Blockers);
    }

    [Fact]
    public void A_rewarded_video_closed_early_only_closes()
    {
        using var f = new AdsFixture();
        f.Record(AdService.Rewarded);
        AdService.Start();
        f.Host.RunFrames(60);
        AdService.Rewarded.Show();
        f.Host.RunSeconds(1f);
        f.Tap(AdLayout.CloseButton);
        f.Host.RunSeconds(6f);
        Assert.Equal(new[] { "started True ", "Rewarded opened", "Rewarded closed" }, f.Events);
    }

    [Theory]
    [InlineData("tap")]
    [InlineData("quick click")]
    [InlineData("enter")]
    [InlineData("escape")]
    [InlineData("pad a")]
    [InlineData("pad b")]
    public void The_interstitial_close_button_appears_after_two_seconds(string gesture)
    {
        using var f = new AdsFixture();
        f.Record(AdService.Interstitial);
        AdService.Start();
        f.Host.RunFrames(60);
        AdService.Interstitial.Show();
        f.Host.RunFrames(60);
        Assert.False(AdService.CanCloseShowing);
        f.Tap(AdLayout.CloseButton, gesture);
        Assert.Equal(AdShowKind.Interstitial, AdService.Showing);

        f.Host.RunFrames(58);
        Assert.True(AdService.CanCloseShowing);
        f.Tap(AdLayout.CloseButton, gesture);
        Assert.Equal(AdShowKind.None, AdService.Showing);
        Assert.Equal("Interstitial closed", f.Events[^1]);
    }

    [Fact]
    public void A_press_made_before_the_close_button_appeared_does_not_close()
    {
        using var f = new AdsFixture();
        AdService.Start();
        f.Host.RunFrames(60);
        AdService.Interstitial.Show();
        int frame = Time.frameCount;
        f.Host.Input.PointerDown(frame + 100, AdLayout.CloseButton.center);
        f.Host.Input.PointerUp(frame + 140);
        f.Host.RunFrames(150);
        Assert.True(AdService.CanCloseShowing);
        Assert.Equal(AdShowKind.Interstitial, AdService.Showing);
    }

    [Fact]
    public void The_game_sees_no_touches_while_an_advertisement_covers_it()
    {
        using var f = new AdsFixture();
        AdService.Start();
        f.Host.RunFrames(60);
        AdService.Rewarded.Show();
        Assert.Equal(1, Input.Blockers);
        var seen = new List<bool>();
        f.Host.Input.Tap(Time.frameCount + 1, new System.Numerics.Vector2(270f, 300f));
        f.Host.Render = () => seen.Add(Input.GetMouseButtonDown(0));
        f.Host.RunFrames(2);
        Assert.DoesNotContain(true, seen);
        f.Host.RunSeconds(5f);
        Assert.Equal(0, Input.Blockers);
    }

    [Fact]
    public void Notifications_reach_the_game_at_the_end_of_the_frame_not_inside_the_call()
    {
        using var f = new AdsFixture();
        f.Record(AdService.Interstitial);
        AdService.Start();
        Assert.Empty(f.Events);
        f.Host.RunFrames(60);
        AdService.Interstitial.Show();
        Assert.Equal(new[] { "started True " }, f.Events);
        f.Host.Step();
        Assert.Equal("Interstitial opened", f.Events[^1]);
    }

    [Fact]
    public void A_listener_that_throws_does_not_stop_the_notifications_after_it()
    {
        using var f = new AdsFixture("test");
        AdService.Rewarded.OnRewardReceived += () => throw new InvalidOperationException("listener fault");
        f.Record(AdService.Rewarded);
        AdService.Start();
        AdService.Rewarded.Show();
        AdService.CompleteShowing(watched: true);
        f.Host.Step();
        Assert.Equal("Rewarded closed", f.Events[^1]);
        Assert.Equal(1, Debug.ExceptionCount);
    }

    private static FullScreenAd AdOf(AdShowKind kind) => kind == AdShowKind.Rewarded ? AdService.Rewarded : AdService.Interstitial;
}
