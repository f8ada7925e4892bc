using Runway.Engine;

namespace Runway.Tools;

/// <summary>Plays a list of levels in one headless game, from the title screen on, the way a player goes through them.</summary>
internal sealed class AutoplaySession : IDisposable
{
    private readonly HeadlessHost host;
    private readonly ScriptedFinger finger;
    private readonly LevelBot levels;
    private readonly StageBot stage;

    public AutoplaySession(bool lose, int seed, BotHands hands = BotHands.Exact)
    {
        Rng.Seed(seed);
        host = new HeadlessHost(GameBuild.Scenes);
        // Set after the host's reset, which restores the mode from the setting.
        AdService.TestMode = true;
        finger = new ScriptedFinger(host.Input);
        IBotSteering steering = hands == BotHands.Exact ? new PreciseSteering(finger) : new HumanSteering(finger, hands == BotHands.HumanKeys, seed);
        levels = new LevelBot(host, finger, lose, steering) { PassesOnAnyWin = hands != BotHands.Exact };
        stage = new StageBot(host, finger);
        host.LoadScene(0);
        host.RunFrames(5);
    }

    public HeadlessHost Host => host;

    public int Purchases => stage.Purchases;

    public LevelOutcome Play(int levelNo, bool visitStage)
    {
        PlayerPrefs.SetInt(PreferenceKeys.LevelNo, levelNo);
        int scene = LevelScenes.SceneFor(levelNo);
        if (SceneManager.GetActiveScene().buildIndex != scene || !FreshLevel())
        {
            SceneManager.LoadScene(scene);
            host.Step();
        }
        var outcome = levels.Play(levelNo);
        var ui = EngineObject.FindFirstObjectByType<UIHandler>();
        if (outcome.Won && visitStage && ui is not null) stage.LeaveWinPanel(ui);
        return outcome;
    }

    /// <summary>True when the scene just loaded and its run has not started (the previous level's next button loaded it).</summary>
    private static bool FreshLevel() =>
        EngineObject.FindFirstObjectByType<PlayerController>() is { firstTouchCompleted: false };

    public void Dispose()
    {
        host.Dispose();
        AdService.TestMode = false;
    }
}
