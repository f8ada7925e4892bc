using Runway.Tools;

namespace Runway.Game.Tests.Flows;

/// <summary>The whole game headless in a fresh data directory, started from the title scene so the services exist.</summary>
internal sealed class GameFixture : IDisposable
{
    private readonly TempDataDir data = new();

    /// <summary>The tuning answer, when given, is fixed before the services first ask for it.</summary>
    public GameFixture(bool services = true, IReadOnlyDictionary<string, float>? tuning = null, int width = 540, int height = 960)
    {
        Host = new HeadlessHost(GameBuild.Scenes, 1f / 60f, width, height);
        // Set after the host's reset, which restores the mode from the setting.
        AdService.TestMode = true;
        if (tuning is not null) RemoteConfigService.SetFixedAnswer(ConfigRequestStatus.Success, tuning);
        Finger = new ScriptedFinger(Host.Input);
        if (!services) return;
        Host.LoadScene(0);
        Host.RunFrames(5);
    }

    public HeadlessHost Host { get; }

    public ScriptedFinger Finger { get; }

    public TempDataDir Data => data;

    public static PlayerController Runner => EngineObject.FindFirstObjectByType<PlayerController>()!;

    public static UIHandler Ui => EngineObject.FindFirstObjectByType<UIHandler>()!;

    public static int ActiveScene => SceneManager.GetActiveScene().buildIndex;

    /// <summary>Loads a level scene the way the game does, through a scene load at the end of a frame.</summary>
    public void Open(int scene)
    {
        SceneManager.LoadScene(scene);
        Step();
    }

    /// <summary>One frame, with the finger's pending tap released and covering advertisements closed first.</summary>
    public void Step()
    {
        Finger.BeforeFrame();
        Host.Step();
    }

    public void Steps(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    public void Seconds(float seconds) => Steps((int)MathF.Ceiling(seconds * 60f - 1e-3f));

    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void Dispose()
    {
        Host.Dispose();
        AdService.TestMode = false;
        RemoteConfigService.ClearFixedAnswer();
        data.Dispose();
    }
}
