/// <summary>
/// The game's facade over the advertising service: starts it once, then shows and hides the banner and shows
/// interstitials and rewarded videos when one is ready. A rewarded video that earns its reward raises
/// <see cref="OnRewardVideoComplete"/>.
/// </summary>
public sealed class AdsManager : Behaviour
{
    public const string LogTag = "[Ads] ";

    /// <summary>
    /// The facade in charge, set in Start rather than Awake, so it is still null while other
    /// objects run their Awake.
    /// </summary>
    public static AdsManager? instance;

    private readonly bool enableBannerApiV2 = true;
    private GameObject? canvasAdObject;
    /// <summary>
    /// Null until the service has started successfully; showing or hiding before that does nothing
    /// and is not remembered.
    /// </summary>
    private BannerView? bannerAdView;
    /// <summary>
    /// Kept so that OnDestroy removes the same delegate that Start added.
    /// </summary>
    private Action<bool, AdError?>? onSdkInitialized;

    /// <summary>
    /// Static, so subscriptions do not end with the facade or a scene; a listener must remove
    /// itself when it goes away.
    /// </summary>
    public static event Action? OnRewardVideoComplete;

    public void ShowBannerAdsV2() => bannerAdView?.Show();

    public void HideBannerAdsV2() => bannerAdView?.Hide();

    /// <summary>
    /// When no advertisement is ready the call returns silently, so callers must not wait for one
    /// to appear.
    /// </summary>
    public void ShowInterstitialAds()
    {
        if (AdService.Interstitial.IsReady()) AdService.Interstitial.Show();
    }

    /// <summary>
    /// The caller gets no result here: a reward is reported only through OnRewardVideoComplete, and
    /// nothing is raised when no video is ready.
    /// </summary>
    public void ShowRewardedAds()
    {
        if (AdService.Rewarded.IsReady()) AdService.Rewarded.Show();
    }

    protected override void Start()
    {
        if (instance.IsAlive())
        {
            // The live facade keeps the service, its banner and its canvas; this copy only removes itself.
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
        onSdkInitialized = OnSdkInitializedEvent;
        // Subscribing and setting the build config come before AdService.Start, so a result raised
        // during that call is still received and the config is already in place.
        AdService.OnServiceStarted += onSdkInitialized;
        AdService.SetBuildConfig(new AdBuildConfig(adaptiveBanners: true, userPrivacyDialog: true, PrivacyConfig()));
        AdService.Start();
        // Runs after the service has been started, because it looks the service's canvas up by
        // name.
        KeepServiceCanvas();
    }

    protected override void OnDestroy()
    {
        // A duplicate removed in Start also ends up here; it never subscribed, and must not clear
        // the live facade's instance.
        if (instance != this) return;
        AdService.OnServiceStarted -= onSdkInitialized;
        // These handlers are added only after a successful start; removing one that was never
        // added has no effect.
        AdService.Interstitial.OnOpened -= InterstitialOnAdOpened;
        AdService.Interstitial.OnClosed -= InterstitialOnAdClosed;
        AdService.Interstitial.OnFailed -= InterstitialOnAdFailed;
        AdService.Rewarded.OnOpened -= RewardedOnAdOpened;
        AdService.Rewarded.OnClosed -= RewardedOnAdClosed;
        AdService.Rewarded.OnFailed -= RewardedOnAdFailed;
        AdService.Rewarded.OnRewardReceived -= RewardedOnAdRewarded;
        instance = null;
    }

    private static PrivacyDialogConfig PrivacyConfig()
    {
        var privacy = new PrivacyDialogConfig();
        // All six parameters are colours, so the named arguments are what keeps a background from
        // being swapped with its text.
        privacy.SetColors(
            titleBackground: new Color(0f, 1f, 0f, 1f),
            titleText: new Color(0f, 0f, 1f, 1f),
            contentBackground: new Color(0f, 0f, 0f, 1f),
            contentText: new Color(1f, 1f, 1f, 1f),
            buttonBackground: new Color(1f, 0f, 0f, 1f),
            buttonText: new Color(0f, 1f, 0f, 1f));
        return privacy;
    }

    private void KeepServiceCanvas()
    {
        var canvas = GameObject.Find(AdService.CanvasName);
        // With no canvas found, nothing is marked to persist and the search is not repeated.
        if (!canvas.IsAlive()) return;
        // The component's own Start makes the canvas survive scene loads, so this takes effect
        // when that runs, not on this line.
        canvas.AddComponent<PersistAcrossScenes>();
        canvasAdObject = canvas;
    }

    /// <summary>
    /// Both log lines are written for failures too; a null error is logged as empty text. Only
    /// success goes on to create the banner and attach the handlers, so after a failure
    /// bannerAdView stays null.
    /// </summary>
    private void OnSdkInitializedEvent(bool success, AdError? error)
    {
        Debug.Log(LogTag + "OnSdkInitializedEvent, success:" + (success ? "True" : "False") + ", error: " + (error?.ToString() ?? ""));
        Debug.Log(LogTag + "OnSdkInitializedEvent, age:" + AdService.GetUserAge().ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (!success) return;
        SetUpBanner();
        SetUpInterstitial();
        SetUpRewarded();
    }

    private void SetUpBanner()
    {
        if (!enableBannerApiV2) return;
        // Drops any earlier banner first, so a repeated setup replaces it instead of leaving two.
        bannerAdView?.Destroy();
        bannerAdView = AdService.CreateBanner(BannerSize.Standard, BannerPosition.BottomCenter);
        bannerAdView.OnLoaded += BannerOnAdLoaded;
        bannerAdView.OnFailedToLoad += BannerOnAdLoadFailed;
        bannerAdView.OnOpened += BannerOnAdOpened;
        bannerAdView.OnFailedToOpen += BannerOnAdOpenFailed;
        bannerAdView.OnClosed += BannerOnAdClosed;
        // Loading comes last, so the handlers are attached before any result can arrive.
        bannerAdView.Load();
    }

    private void SetUpInterstitial()
    {
        AdService.Interstitial.OnOpened += InterstitialOnAdOpened;
        AdService.Interstitial.OnClosed += InterstitialOnAdClosed;
        AdService.Interstitial.OnFailed += InterstitialOnAdFailed;
    }

    /// <summary>
    /// Meant to run once per facade: a handler added twice would raise OnRewardVideoComplete twice
    /// for one reward.
    /// </summary>
    private void SetUpRewarded()
    {
        AdService.Rewarded.OnOpened += RewardedOnAdOpened;
        AdService.Rewarded.OnClosed += RewardedOnAdClosed;
        AdService.Rewarded.OnFailed += RewardedOnAdFailed;
        AdService.Rewarded.OnRewardReceived += RewardedOnAdRewarded;
    }

    /// <summary>
    /// Tied to the reward notification rather than to closing, so a video closed without earning
    /// its reward raises nothing. With no listeners the call does nothing.
    /// </summary>
    private void RewardedOnAdRewarded() => OnRewardVideoComplete?.Invoke();

    // The service's other notifications need no answer from the game.
    private void BannerOnAdLoaded() { }

    private void BannerOnAdLoadFailed(AdError error) { }

    private void BannerOnAdOpened() { }

    private void BannerOnAdOpenFailed(AdError error) { }

    private void BannerOnAdClosed() { }

    private void InterstitialOnAdOpened() { }

    private void InterstitialOnAdClosed() { }

    private void InterstitialOnAdFailed(AdError error) { }

    private void RewardedOnAdOpened() { }

    private void RewardedOnAdClosed() { }

    /// <summary>
    /// A failed video is not passed on, so listeners of OnRewardVideoComplete hear nothing about
    /// it.
    /// </summary>
    private void RewardedOnAdFailed(AdError error) { }
}
