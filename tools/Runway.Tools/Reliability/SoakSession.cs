using Runway.Engine;

namespace Runway.Tools.Reliability;

/// <summary>
/// One headless game played level after level by the autoplay bot, with an empty scene after the game's own list:
/// after each level (and the load of the next that its next button starts) the empty scene is loaded, so that
/// what is left is what the level left behind.
/// </summary>
public sealed class SoakSession : IDisposable
{
    private const int LeaveFrames = 60 * 20;

    private readonly HeadlessHost host;
    private readonly ScriptedFinger finger;
    private readonly LevelBot levels;
    private readonly StageBot stage;
    private readonly int emptyScene;
    private readonly ChannelAudit audit = new();

    public SoakSession(int seed)
    {
        Rng.Seed(seed);
        var scenes = new List<Action>(GameBuild.Scenes) { () => { } };
        emptyScene = scenes.Count - 1;
        host = new HeadlessHost(scenes);
        // Set after the host's reset, which restores the mode from the setting.
        AdService.TestMode = true;
        finger = new ScriptedFinger(host.Input);
        levels = new LevelBot(host, finger, lose: false);
        stage = new StageBot(host, finger);
        host.LoadScene(0);
        host.RunFrames(5);
    }

    public ChannelAudit Audit => audit;

    /// <summary>Plays the level, visits the stage when the bot would, presses next and waits for the next scene to load.</summary>
    public string Play(int levelNo, List<string> problems)
    {
        PlayerPrefs.SetInt(PreferenceKeys.LevelNo, levelNo);
        int scene = LevelScenes.SceneFor(levelNo);
        SceneManager.LoadScene(scene);
        host.Step();
        problems.AddRange(audit.Problems());
        var outcome = levels.Play(levelNo);
        if (outcome.Won && EngineObject.FindFirstObjectByType<UIHandler>() is { } ui) stage.LeaveWinPanel(ui);
        for (int i = 0; i < LeaveFrames && outcome.Won && SceneManager.GetActiveScene().buildIndex == scene; i++) Step();
        problems.AddRange(audit.Problems());
        return outcome.ToString();
    }

    /// <summary>Loads the empty scene, lets a frame pass for stopped tweens and routines to be dropped, and measures.</summary>
    public SoakSample Measure()
    {
        SceneManager.LoadScene(emptyScene);
        Step();
        Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long heap = GC.GetTotalMemory(forceFullCollection: true);
        return new SoakSample(heap, World.BehaviourCount, Tweens.ActiveCount, World.RoutineCount, Mesh.cachedCount, audit.Counts());
    }

    public void Dispose()
    {
        host.Dispose();
        AdService.TestMode = false;
    }

    private void Step()
    {
        finger.BeforeFrame();
        host.Step();
    }
}
