namespace Runway.Engine;

/// <summary>
/// The desktop stand-in of the advertising service: a privacy dialog at the first start, a banner view, interstitials
/// and rewarded videos, all drawn by the window host over everything else (the house advertisement of the game).
/// Every notification is queued and delivered on the main thread at the end of a frame; timers run in unscaled time.
/// RUNWAY_ADS=off makes it fail to start; <see cref="TestMode"/> (or RUNWAY_ADS=test) removes every delay.
/// </summary>
public static partial class AdService
{
    public const string CanvasName = "AdServiceCanvas";

    /// <summary>Seconds from start-up, and from a close, until the next advertisement is ready.</summary>
    public const double ReadyDelay = 1.0;

    private const double Epsilon = 1e-6;

    private static readonly AdCallbackQueue queue = new();
    private static AdServiceState state;
    private static AdBuildConfig config = DefaultConfig();
    private static GameObject? canvas;

    /// <summary>The service-started notification: success, and the error when it failed.</summary>
    public static event Action<bool, AdError?>? OnServiceStarted;

    public static InterstitialAd Interstitial { get; } = new();

    public static RewardedAd Rewarded { get; } = new();

    /// <summary>No delays, no privacy dialog, and <see cref="CompleteShowing"/> works. Reset with the world to RUNWAY_ADS=test.</summary>
    public static bool TestMode { get; set; } = AdsSetting.Mode == AdsMode.Test;

    /// <summary>The user's age as far as the service knows it; 0 when unknown (always, unless a host sets it).</summary>
    public static int UserAge { get; set; }

    public static AdBuildConfig BuildConfig => config;

    /// <summary>True once started successfully; false before, and for good when the start failed.</summary>
    public static bool IsStarted => state == AdServiceState.Running;

    /// <summary>The service's own scene object, created when it starts; found by <see cref="CanvasName"/>.</summary>
    public static GameObject? Canvas => canvas;

    private static double Now => Time.unscaledTimeAsDouble;

    public static int GetUserAge() => Math.Max(UserAge, 0);

    /// <summary>Applied when the service starts; a configuration handed over later is ignored.</summary>
    public static void SetBuildConfig(AdBuildConfig buildConfig)
    {
        if (state != AdServiceState.Idle)
        {
            Debug.LogWarning("ads: the build configuration was set after the service started; it is ignored");
            return;
        }
        config = buildConfig;
    }

    /// <summary>Starts the service; <see cref="OnServiceStarted"/> follows at the end of the frame. A second call is ignored.</summary>
    public static void Start()
    {
        if (state != AdServiceState.Idle)
        {
            Debug.LogWarning("ads: the service is already started");
            return;
        }
        var mode = AdsSetting.Read();
        if (mode == AdsMode.Test) TestMode = true;
        if (mode == AdsMode.Off)
        {
            state = AdServiceState.Off;
            queue.Enqueue(new AdCallback(AdEvent.Started, null, OffError(), success: false));
            return;
        }
        state = AdServiceState.Running;
        canvas = new GameObject(CanvasName);
        ScheduleLoad(Interstitial);
        ScheduleLoad(Rewarded);
        if (config.userPrivacyDialog && !TestMode && !PrivacyConsentStore.HasAccepted()) OpenPrivacyDialog();
        queue.Enqueue(new AdCallback(AdEvent.Started, null, null, success: true));
    }

    private static AdBuildConfig DefaultConfig() => new(adaptiveBanners: false, userPrivacyDialog: false, null);

    private static AdError OffError() => new(AdErrorCode.ServiceOff, $"advertising is switched off ({AdsSetting.Name}=off)");

    /// <summary>The error a request gets when the service is not running, or null when it is.</summary>
    private static AdError? NotRunningError() => state switch
    {
        AdServiceState.Off => OffError(),
        AdServiceState.Idle => new AdError(AdErrorCode.NotStarted, "the advertising service has not been started"),
        _ => null,
    };

    private static void ScheduleLoad(FullScreenAd ad) => ad.readyAt = Now + ReadyDelay;
}
