/*
 * Follows a banner from request to landing page through AdsFixture, which logs notifications in
 * the order they arrive. Load starts a one-second wait, Show may be called before it ends, and a
 * tap counts once the banner is visible. Time moves when the host steps frames, so tests advance
 * it by hand and then compare the last event and the visible state.
 */
namespace Runway.Engine.Tests.Services;

/// <summary>Banner views: loading, showing, hiding, destroying, a tap that opens the advertiser's page, and where they sit.</summary>
public class AdsBannerTests
{
    [Fact]
    public void A_banner_loads_one_second_after_the_request_and_a_show_asked_earlier_then_takes_effect()
    {
        using var f = new AdsFixture();
        AdService.Start();
        var banner = f.RecordedBanner();
        banner.Load();
        banner.Show();
        // Sixty frames make one second, so after 59 the load is still pending and the next step
        // completes it.
        f.Host.RunFrames(59);
        Assert.False(banner.isVisible);
        f.Host.Step();
        Assert.True(banner.isVisible);
        Assert.Equal("banner loaded", f.Events[^1]);
        banner.Hide();
        Assert.False(banner.isVisible);
        Assert.True(banner.isLoaded);
    }

    /// <summary>
    /// With no setting the service is left unstarted; with off it is started but refuses to run.
    /// Show must have no effect in either case.
    /// </summary>
    [Theory]
    [InlineData(null, AdErrorCode.NotStarted)]
    [InlineData("off", AdErrorCode.ServiceOff)]
    public void A_banner_of_a_service_that_is_not_running_fails_to_load(string? setting, AdErrorCode expected)
    {
        using var f = new AdsFixture(setting);
        if (setting == "off") AdService.Start();
        var banner = f.RecordedBanner();
        banner.Load();
        banner.Show();
        f.Host.RunSeconds(2f);
        Assert.Equal($"banner failed to load {expected}", f.Events[^1]);
        Assert.False(banner.isVisible);
    }

    [Fact]
    public void A_destroyed_banner_is_gone_and_says_nothing_more()
    {
        using var f = new AdsFixture();
        AdService.Start();
        var banner = f.RecordedBanner();
        banner.Load();
        // Destroyed while the request is still pending; the two seconds below outlast the
        // one-second load, so a late notification would be caught.
        banner.Destroy();
        banner.Show();
        f.Host.RunSeconds(2f);
        Assert.Empty(AdService.Banners);
        Assert.False(banner.isVisible);
        Assert.DoesNotContain("banner loaded", f.Events);
    }

    [Fact]
    public void A_tap_on_a_visible_banner_opens_the_page_over_the_game_until_it_is_closed()
    {
        using var f = new AdsFixture();
        AdService.Start();
        var banner = f.RecordedBanner();
        banner.Load();
        banner.Show();
        f.Host.RunFrames(60);
        f.Tap(AdLayout.Banner(banner));
        Assert.Equal(AdShowKind.BannerLanding, AdService.Showing);
        Assert.Equal(1, Input.Blockers);
        Assert.Equal("banner opened", f.Events[^1]);
        f.Tap(AdLayout.CloseButton);
        Assert.Equal(AdShowKind.None, AdService.Showing);
        Assert.Equal("banner closed", f.Events[^1]);
    }

    [Fact]
    public void A_tap_where_a_hidden_banner_would_be_belongs_to_the_game()
    {
        using var f = new AdsFixture();
        AdService.Start();
        var banner = f.RecordedBanner();
        banner.Load();
        // Loaded but not shown, so the banner has a rectangle but must not take the tap.
        f.Host.RunFrames(60);
        f.Tap(AdLayout.Banner(banner));
        Assert.Equal(AdShowKind.None, AdService.Showing);
        Assert.DoesNotContain("banner opened", f.Events);
    }

    [Fact]
    public void A_banner_cannot_open_while_something_else_covers_the_screen()
    {
        using var f = new AdsFixture();
        AdService.Start();
        var banner = f.RecordedBanner();
        banner.Load();
        banner.Show();
        f.Host.RunFrames(60);
        AdService.Interstitial.Show();
        // Called directly and not through a tap, so the refusal is OpenBanner's own.
        AdService.OpenBanner(banner);
        f.Host.Step();
        Assert.Equal("banner failed to open ScreenBusy", f.Events[^1]);
        Assert.Equal(AdShowKind.Interstitial, AdService.Showing);
    }

    /// <summary>
    /// The three cases fit a scale of height / 640. A height of 960 gives 1.5, so 320 by 50 becomes
    /// 480 by 75, with x at (540 - 480) / 2 = 30 and y at 960 - 75 = 885. A height of 720 gives
    /// 1.125, hence 360 by 56.25.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 30f, 885f, 480f, 75f)]
    [InlineData(1080, 1920, 60f, 1770f, 960f, 150f)]
    [InlineData(1280, 720, 460f, 663.75f, 360f, 56.25f)]
    public void The_standard_banner_is_320_by_50_scaled_with_the_window_at_the_bottom_centre(int width, int height, float x, float y, float w, float h)
    {
        using var f = new AdsFixture(width: width, height: height);
        AdService.Start();
        var r = AdLayout.Banner(AdService.CreateBanner(BannerSize.Standard, BannerPosition.BottomCenter));
        Assert.Equal(new Rect(x, y, w, h), r);
    }
}
