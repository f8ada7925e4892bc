using Runway.Tools;

namespace Runway.Engine.Tests.Services;

/// <summary>
/// A blank world with a fresh data directory and a chosen RUNWAY_ADS setting, plus a log of every advertising
/// notification in the order the game received it. The session has completed its first levels already, so the
/// network's pacing holds no interstitial back for that (<paramref name="levelsCompleted"/> says otherwise).
/// </summary>
internal sealed class AdsFixture : IDisposable
{
    private readonly TempDataDir data = new();
    private readonly string? previousSetting = Environment.GetEnvironmentVariable(AdsSetting.Name);

    public AdsFixture(string? adsSetting = null, int width = 540, int height = 960, int levelsCompleted = InterstitialPacing.LevelsBeforeFirst)
    {
        Environment.SetEnvironmentVariable(AdsSetting.Name, adsSetting);
        Host = new HeadlessHost(new Action[] { () => { } }, screenWidth: width, screenHeight: height);
        Host.LoadScene(0);
        Debug.Clear();
        for (int i = 0; i < levelsCompleted; i++) InterstitialPacing.Progression(ProgressionStatus.Complete);
        AdService.OnServiceStarted += (success, error) => Events.Add($"started {success} {error?.code}");
    }

    public HeadlessHost Host { get; }

    public List<string> Events { get; } = new();

    public string DataFile(string name) => data.File(name);

    public void StartWithPrivacyDialog()
    {
        AdService.SetBuildConfig(new AdBuildConfig(adaptiveBanners: true, userPrivacyDialog: true, null));
        AdService.Start();
    }

    public void Record(FullScreenAd ad)
    {
        string name = ad.kind.ToString();
        ad.OnOpened += () => Events.Add(name + " opened");
        ad.OnClosed += () => Events.Add(name + " closed");
        ad.OnFailed += e => Events.Add($"{name} failed {e.code}");
        if (ad is RewardedAd rewarded) rewarded.OnRewardReceived += () => Events.Add(name + " reward");
    }

    public BannerView RecordedBanner()
    {
        var banner = AdService.CreateBanner(BannerSize.Standard, BannerPosition.BottomCenter);
        banner.OnLoaded += () => Events.Add("banner loaded");
        banner.OnFailedToLoad += e => Events.Add($"banner failed to load {e.code}");
        banner.OnOpened += () => Events.Add("banner opened");
        banner.OnFailedToOpen += e => Events.Add($"banner failed to open {e.code}");
        banner.OnClosed += () => Events.Add("banner closed");
        return banner;
    }

    /// <summary>
    /// A press in the next frame and a release in the one after, at the centre of the rectangle; or, as a player
    /// may, a click between two frames, Enter or Escape, or a gamepad's A or B.
    /// </summary>
    public void Tap(Rect target, string gesture = "tap")
    {
        int frame = Time.frameCount + 1;
        switch (gesture)
        {
            case "quick click": Host.Input.Click(frame, target.center); break;
            case "enter": Host.Input.KeyTap(frame, KeyCode.Return); break;
            case "escape": Host.Input.KeyTap(frame, KeyCode.Escape); break;
            case "pad a": Host.Input.GamepadPress(frame, GamepadButton.A); break;
            case "pad b": Host.Input.GamepadPress(frame, GamepadButton.B); break;
            default: Host.Input.Tap(frame, target.center); break;
        }
        Host.RunFrames(2);
    }

    public void Dispose()
    {
        Host.Dispose();
        World.Reset();
        Environment.SetEnvironmentVariable(AdsSetting.Name, previousSetting);
        data.Dispose();
    }
}
