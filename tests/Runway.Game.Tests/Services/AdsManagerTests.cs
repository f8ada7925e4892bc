/*
 * Drives AdsManager the way the game does and checks the results on AdService, the debug log and
 * reward listeners. Each test builds an AdsTestEnvironment, which sets RUNWAY_ADS and a data
 * folder and then loads scene 0. Nothing advances until the test runs frames or seconds on the
 * host, so the amount of time run decides whether an advert is ready. AdsManager.instance and
 * AdService are static, which is why each environment must be disposed before the next test.
 */
namespace Runway.Game.Tests.Services;

/// <summary>The advertising facade over the service stand-in, run through the headless host.</summary>
public class AdsManagerTests
{
    /// <summary>
    /// Passed to the environment as a scene builder, so a relaunch can run it again; some tests
    /// call it directly to act before the first frame.
    /// </summary>
    private static void FacadeScene() => new GameObject("Ads").AddComponent<AdsManager>();

    [Theory]
    [InlineData(null, 0, "[Ads] OnSdkInitializedEvent, success:True, error: ", "[Ads] OnSdkInitializedEvent, age:0")]
    [InlineData(null, 34, "[Ads] OnSdkInitializedEvent, success:True, error: ", "[Ads] OnSdkInitializedEvent, age:34")]
    [InlineData("off", 0, "[Ads] OnSdkInitializedEvent, success:False, error: advertising is switched off (RUNWAY_ADS=off)", "[Ads] OnSdkInitializedEvent, age:0")]
    public void Start_up_logs_the_outcome_and_the_age(string? setting, int age, string first, string second)
    {
        using var env = new AdsTestEnvironment(setting);
        // The age is set after the host is built and before the facade exists, so that start-up
        // already sees it.
        AdService.UserAge = age;
        FacadeScene();
        env.Host.Step();
        Assert.Equal(new[] { first, second }, Debug.Lines().Where(l => l.StartsWith(AdsManager.LogTag)));
    }

    [Fact]
    public void Switched_off_there_is_no_banner_view_and_the_operations_do_nothing()
    {
        using var env = new AdsTestEnvironment("off", FacadeScene);
        // Longer than the two seconds after which a banner is loaded when advertising is on, so an
        // empty list is not just a matter of timing.
        env.Host.RunSeconds(3f);
        var ads = AdsManager.instance!;
        ads.ShowBannerAdsV2();
        ads.ShowInterstitialAds();
        ads.ShowRewardedAds();
        env.Host.Step();
        Assert.Empty(AdService.Banners);
        Assert.Equal(AdShowKind.None, AdService.Showing);
        // No advert may leave input blocked, or the game would stop responding to touches.
        Assert.Equal(0, Input.Blockers);
    }

    [Fact]
    public void The_banner_shows_and_hides_on_request_and_a_show_before_start_up_does_nothing()
    {
        using var env = new AdsTestEnvironment(null);
        var ads = new GameObject("Ads").AddComponent<AdsManager>();
        // No frame has run yet, so the facade has not started. The request is dropped, not
        // remembered: two seconds later the banner is loaded but still hidden.
        ads.ShowBannerAdsV2();
        env.Host.RunSeconds(2f);
        var banner = Assert.Single(AdService.Banners);
        Assert.True(banner.isLoaded);
        Assert.False(banner.isVisible);

        ads.ShowBannerAdsV2();
        Assert.True(banner.isVisible);
        ads.HideBannerAdsV2();
        Assert.False(banner.isVisible);
        Assert.Equal(BannerSize.Standard, banner.size);
        Assert.Equal(BannerPosition.BottomCenter, banner.position);
    }

    [Fact]
    public void An_interstitial_is_shown_only_once_one_is_ready()
    {
        using var env = new AdsTestEnvironment(null, privacyAnswered: true, FacadeScene);
        // Past the network's pacing: three levels completed in this session.
        for (int i = 0; i < InterstitialPacing.LevelsBeforeFirst; i++) AnalyticsService.NewProgressionEvent(ProgressionStatus.Complete, "level");
        // The frame count is tight: after 60 frames a request still finds nothing ready, and one
        // step later the same request shows the advert. A change in loading time will break this
        // test first.
        env.Host.RunFrames(60);
        AdsManager.instance!.ShowInterstitialAds();
        Assert.Equal(AdShowKind.None, AdService.Showing);
        env.Host.Step();
        AdsManager.instance.ShowInterstitialAds();
        Assert.Equal(AdShowKind.Interstitial, AdService.Showing);
    }

    [Fact]
    public void A_reward_reaches_every_listener_in_the_order_they_subscribed()
    {
        // With the "test" setting a rewarded video can be shown after a single step, and
        // CompleteShowing ends it without running the clock.
        using var env = new AdsTestEnvironment("test", FacadeScene);
        var runUi = new GameObject("run ui").AddComponent<AdsRewardListener>();
        runUi.label = "run interface";
        var stage = new GameObject("stage ui").AddComponent<AdsRewardListener>();
        stage.label = "stage panel";
        var heard = new List<string>();
        // Both listeners write to one list, so it records the order between them.
        runUi.heard = stage.heard = heard;
        env.Host.Step();

        AdsManager.instance!.ShowRewardedAds();
        AdService.CompleteShowing(watched: true);
        env.Host.Step();
        Assert.Equal(new[] { "run interface", "stage panel" }, heard);

        // Deactivating the object runs OnDisable, which unsubscribes it, so the second reward adds
        // only the stage panel's entry.
        runUi.gameObject.SetActive(false);
        AdsManager.instance.ShowRewardedAds();
        AdService.CompleteShowing(watched: true);
        env.Host.Step();
        Assert.Equal(new[] { "run interface", "stage panel", "stage panel" }, heard);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("off")]
    public void A_rewarded_request_with_nothing_ready_raises_nothing(string? setting)
    {
        using var env = new AdsTestEnvironment(setting, privacyAnswered: true, FacadeScene);
        var listener = new GameObject("listener").AddComponent<AdsRewardListener>();
        env.Host.Step();
        AdsManager.instance!.ShowRewardedAds();
        // With advertising on, a video becomes ready within this time; still seeing none proves
        // that the early request was not queued.
        env.Host.RunSeconds(7f);
        Assert.Equal(AdShowKind.None, AdService.Showing);
        Assert.Empty(listener.heard);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Only_a_video_watched_to_the_end_raises_the_reward(bool watchToTheEnd, int rewards)
    {
        using var env = new AdsTestEnvironment(null, privacyAnswered: true, FacadeScene);
        var listener = new GameObject("listener").AddComponent<AdsRewardListener>();
        // Long enough for a rewarded video to be ready; the privacy answer is given beforehand so
        // the dialog does not stand in the way.
        env.Host.RunSeconds(1.1f);
        AdsManager.instance!.ShowRewardedAds();
        Assert.Equal(AdShowKind.Rewarded, AdService.Showing);
        env.Host.RunSeconds(1f);
        // Closing after one second ends the video early. Otherwise the 5.5 seconds in total let it
        // run to its end, which is what earns the reward.
        if (!watchToTheEnd) env.Tap(AdLayout.CloseButton);
        env.Host.RunSeconds(4.5f);
        Assert.Equal(AdShowKind.None, AdService.Showing);
        Assert.Equal(rewards, listener.heard.Count);
    }

    [Fact]
    public void The_privacy_dialog_comes_once_and_its_answer_survives_a_relaunch()
    {
        // This constructor leaves the privacy question unanswered, so the dialog must appear on
        // the first run.
        using var env = new AdsTestEnvironment(null, FacadeScene);
        env.Host.Step();
        Assert.True(AdService.IsPrivacyDialogShowing);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), AdService.BuildConfig.privacyConfig.titleBackgroundColor);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), AdService.BuildConfig.privacyConfig.buttonTextColor);
        env.Tap(AdLayout.PrivacyButton);
        Assert.False(AdService.IsPrivacyDialogShowing);

        // The data folder is kept while the host is replaced, so only the saved answer can keep
        // the dialog away.
        env.Relaunch(FacadeScene);
        env.Host.Step();
        Assert.True(AdService.IsStarted);
        Assert.False(AdService.IsPrivacyDialogShowing);
    }

    /// <summary>
    /// The live facade, its banner and the canvas are captured first, then compared by reference,
    /// so a replacement that merely looks the same would fail.
    /// </summary>
    [Fact]
    public void A_second_facade_removes_its_own_object_and_leaves_the_live_one_alone()
    {
        using var env = new AdsTestEnvironment(null, privacyAnswered: true, FacadeScene);
        env.Host.RunSeconds(1.5f);
        var live = AdsManager.instance!;
        var banner = Assert.Single(AdService.Banners);
        var canvas = GameObject.Find(AdService.CanvasName);

        var second = new GameObject("Ads again");
        second.AddComponent<AdsManager>();
        env.Host.RunSeconds(1.5f);
        Assert.False(second.IsAlive());
        Assert.Same(live, AdsManager.instance);
        Assert.Same(banner, Assert.Single(AdService.Banners));
        Assert.True(banner.isLoaded);
        Assert.True(canvas.IsAlive());
        Assert.Same(canvas, GameObject.Find(AdService.CanvasName));
        // A single outcome line in the log shows that the duplicate did not start the service
        // again.
        Assert.Single(Debug.Lines(), l => l.Contains("success:"));
    }

    [Fact]
    public void The_facade_and_the_service_canvas_survive_scene_loads()
    {
        // The second builder becomes scene 1 and has no facade of its own, so whatever is alive
        // after the load was carried over.
        using var env = new AdsTestEnvironment(null, FacadeScene, () => new GameObject("level"));
        env.Host.Step();
        var canvas = GameObject.Find(AdService.CanvasName);
        Assert.NotNull(canvas!.GetComponent<PersistAcrossScenes>());
        env.Host.Step();
        SceneManager.LoadScene(1);
        // The frames give the requested load time to happen; the index check confirms it before
        // survival is judged.
        env.Host.RunFrames(2);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        Assert.True(canvas.IsAlive());
        Assert.True(AdsManager.instance.IsAlive());
    }

    [Fact]
    public void A_second_keeper_removes_its_own_object()
    {
        using var env = new AdsTestEnvironment(null);
        var first = new GameObject("first");
        first.AddComponent<PersistAcrossScenes>();
        // The first keeper needs a frame of its own to become the instance before the second one
        // arrives.
        env.Host.Step();
        var second = new GameObject("second");
        second.AddComponent<PersistAcrossScenes>();
        env.Host.Step();
        Assert.True(first.IsAlive());
        Assert.False(second.IsAlive());
        Assert.Same(first.GetComponent<PersistAcrossScenes>(), PersistAcrossScenes.instance);
    }
}
