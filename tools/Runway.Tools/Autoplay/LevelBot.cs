using Runway.Engine;

namespace Runway.Tools;

/// <summary>
/// Plays the level scene that is loaded, as a player would: reads the theme, takes the first touch, steers lane by
/// lane along the best route it can plan from what it sees, and at the end declines the six-fold offer and waits
/// for the coins to land (or, when losing on purpose, for the lose panel).
/// </summary>
internal sealed class LevelBot
{
    private const int ReadTheThemeFrames = 45;
    private const int MaxFrames = 60 * 120;
    private const int RunningAfterFrames = 240;
    // The badge has popped and counted most of the way up, and the camera has closed in.
    private const int JudgingAfterFrames = 40;

    private readonly HeadlessHost host;
    private readonly ScriptedFinger finger;
    private readonly bool lose;
    private readonly IBotSteering steering;

    public LevelBot(HeadlessHost host, ScriptedFinger finger, bool lose, IBotSteering? steering = null)
    {
        this.host = host;
        this.finger = finger;
        this.lose = lose;
        this.steering = steering ?? new PreciseSteering(finger);
    }

    /// <summary>A level counts as passed when it is won at all, not only with full marks (a player's hands are not exact).</summary>
    public bool PassesOnAnyWin { get; init; }

    /// <summary>Told of each moment of the level as the bot reaches it.</summary>
    public Action<BotMoment>? OnMoment { get; init; }

    public LevelOutcome Play(int levelNo)
    {
        int scene = SceneManager.GetActiveScene().buildIndex;
        var level = GameContent.LevelFor(scene);
        var runner = EngineObject.FindFirstObjectByType<PlayerController>();
        var ui = EngineObject.FindFirstObjectByType<UIHandler>();
        if (level is null || runner is null || ui is null) return new LevelOutcome(levelNo, scene, 0, 0, 0, 0, false, false);

        int frames = 0;
        Step(ReadTheThemeFrames, ref frames);
        OnMoment?.Invoke(BotMoment.LevelStarted);
        var route = PlanRoute(level, scene, runner);
        steering.Start(runner, route);
        Step(1, ref frames);
        int running = frames + RunningAfterFrames;
        int judging = -1;
        while (frames < MaxFrames && !Ended(ui))
        {
            if (frames == running) OnMoment?.Invoke(BotMoment.Running);
            if (judging < 0 && !runner.takeInputFromUser) judging = frames + JudgingAfterFrames;
            if (judging >= 0) OnMoment?.Invoke(frames == judging ? BotMoment.Judging : BotMoment.Finishing);
            steering.Frame(host.DeltaTime);
            Step(1, ref frames);
        }
        steering.Stop();
        bool ended = Ended(ui);
        int rating = runner.rating;
        bool won = ui.winPanel?.activeSelf ?? false;
        if (won) TakeReward(ui, ref frames);
        else LoseSettles(ref frames);
        int stars = rating > 0 ? PlayerController.StarsFor(rating) : 0;
        bool passed = ended && (lose ? !won : PassesOnAnyWin ? won : rating == 100);
        return new LevelOutcome(levelNo, scene, rating, stars, PlayerPrefs.GetInt(PreferenceKeys.Coins, 0), frames, won, passed, ended);
    }

    private static bool Ended(UIHandler ui) => (ui.winPanel?.activeSelf ?? false) || (ui.losePanel?.activeSelf ?? false);

    private LevelRoute PlanRoute(LevelData level, int scene, PlayerController runner)
    {
        var drawn = EngineObject.FindFirstObjectByType<RandomClothesSelector>()?.Theme;
        int Rate(OutfitModel outfit) => ThemeTable.Rate(scene, outfit, drawn);
        return lose ? steering.Plan(level, runner, o => Rate(o) == 0 ? 1 : 0) : steering.Plan(level, runner, Rate);
    }

    /// <summary>Declines the offer once it can be declined, then waits until the coins have landed and the buttons show.</summary>
    private void TakeReward(UIHandler ui, ref int frames)
    {
        var decline = ui.coinsNoThanksButton;
        var group = decline?.GetComponent<CanvasGroup>();
        int limit = frames + 60 * 20;
        while (frames < limit && decline is not null && decline.gameObject.activeSelf && !(group?.interactable ?? true)) Step(1, ref frames);
        if (decline is not null && decline.gameObject.activeSelf)
        {
            Step(30, ref frames);
            OnMoment?.Invoke(BotMoment.WinOffer);
            if (finger.TryTap(decline)) OnMoment?.Invoke(BotMoment.CoinsFlying);
        }
        while (frames < limit && !ButtonsShown(ui)) Step(1, ref frames);
        Step(30, ref frames);
    }

    private void LoseSettles(ref int frames)
    {
        Step(60, ref frames);
        OnMoment?.Invoke(BotMoment.Lost);
    }

    public static bool ButtonsShown(UIHandler ui) => ui.nextButton is { } next && next.transform.localScale.X >= 0.99f;

    private void Step(int count, ref int frames)
    {
        for (int i = 0; i < count; i++)
        {
            finger.BeforeFrame();
            host.Step();
            frames++;
        }
    }
}
