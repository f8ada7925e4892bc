using Runway.Tools;

namespace Runway.Game.Tests.Services;

/// <summary>
/// A fresh data directory and a chosen RUNWAY_ADS setting for one test, then a headless host over the given scenes
/// (scene 0 is loaded). Everything is put back on dispose.
/// </summary>
internal sealed class AdsTestEnvironment : IDisposable
{
    private const string AdsSetting = "RUNWAY_ADS";
    private readonly string? previousAds = Environment.GetEnvironmentVariable(AdsSetting);
    private readonly TempDataDir data = new("runway-ads-test-");

    public AdsTestEnvironment(string? adsSetting, params Action[] scenes)
        : this(adsSetting, privacyAnswered: false, scenes)
    {
    }

    public AdsTestEnvironment(string? adsSetting, bool privacyAnswered, params Action[] scenes)
    {
        Environment.SetEnvironmentVariable(AdsSetting, adsSetting);
        if (privacyAnswered) AnswerPrivacyBeforehand();
        Host = NewHost(scenes);
    }

    public string DataDir => data.Path;

    /// <summary>Writes the player's earlier yes to the privacy dialog, as a relaunch after the first one would find it.</summary>
    private void AnswerPrivacyBeforehand() => File.WriteAllText(data.File("privacy.json"), "{\"accepted\":true}");

    public HeadlessHost Host { get; private set; }

    /// <summary>Ends the current run and starts a new one, as a relaunch of the game with the same data directory.</summary>
    public void Relaunch(params Action[] scenes)
    {
        Host.Dispose();
        Host = NewHost(scenes);
    }

    public void Tap(Rect target)
    {
        Host.Input.Tap(Time.frameCount + 1, target.center);
        Host.RunFrames(2);
    }

    public void Dispose()
    {
        Host.Dispose();
        World.Reset();
        Environment.SetEnvironmentVariable(AdsSetting, previousAds);
        data.Dispose();
    }

    private static HeadlessHost NewHost(Action[] scenes)
    {
        var host = new HeadlessHost(scenes.Length > 0 ? scenes : new Action[] { () => { } });
        Debug.Clear();
        host.LoadScene(0);
        return host;
    }
}
