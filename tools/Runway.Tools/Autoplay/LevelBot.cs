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
    private const float SteerGain = 5f;
    private const float MaxSideSpeed = 16f;
    private const float OnTarget = 0.08f;
    private const float Lead = 0.1f;
    private const int RunningAfterFrames = 240;

    private readonly HeadlessHost host;
    private readonly BotPointer finger;
    private readonly bool lose;

    public LevelBot(HeadlessHost host, BotPointer finger, bool lose)
    {
        this.host = host;
        this.finger = finger;
        this.lose = lose;
    }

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
        var route = PlanRoute(level, scene);
        var stick = runner.joyStick;
        finger.Press(new System.Numerics.Vector2(Screen.width * 0.5f, Screen.height * 0.75f));
        // The stick takes its centre where the finger lands; steering starts from the next frame.
        Step(1, ref frames);
        int running = frames + RunningAfterFrames;
        while (frames < MaxFrames && !Ended(ui))
        {
            if (frames == running) OnMoment?.Invoke(BotMoment.Running);
            // Aim from where the runner is heading: the stick and the smoothing carry her on a little.
            float x = runner.transform.position.X + runner.xMoveDamp * Lead;
            float target = LaneGeometry.LaneX(route.TargetLane(runner.transform.position.Z));
            float error = target - x;
            // A lateral speed proportional to the distance, as a fraction of the runner's full sideways speed.
            float side = MathF.Max(runner.sideMoveSpeed, 1f);
            float h = MathF.Abs(error) < OnTarget ? 0f : Math.Clamp(error * SteerGain, -MaxSideSpeed, MaxSideSpeed) / side;
            if (stick is not null) finger.Steer(h, stick, host.DeltaTime);
            Step(1, ref frames);
        }
        finger.Release();
        int rating = runner.rating;
        bool won = ui.winPanel?.activeSelf ?? false;
        if (won) TakeReward(ui, ref frames);
        else LoseSettles(ref frames);
        int stars = rating > 0 ? PlayerController.StarsFor(rating) : 0;
        bool passed = lose ? !won : rating == 100;
        return new LevelOutcome(levelNo, scene, rating, stars, PlayerPrefs.GetInt("coins", 0), frames, won, passed);
    }

    private static bool Ended(UIHandler ui) => (ui.winPanel?.activeSelf ?? false) || (ui.losePanel?.activeSelf ?? false);

    private LevelRoute PlanRoute(LevelData level, int scene)
    {
        RandomTheme? drawn = null;
        if (EngineObject.FindFirstObjectByType<RandomClothesSelector>() is { } selector)
            drawn = new RandomTheme(selector.TopUniqueId, selector.BottomUniqueId, selector.ShoesUniqueId);
        int Rate(OutfitModel outfit) => ThemeTable.Rate(scene, outfit, drawn);
        return lose ? LevelRoutePlanner.Best(level, o => Rate(o) == 0 ? 1 : 0) : LevelRoutePlanner.Best(level, Rate);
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
            if (finger.TapButton(decline)) OnMoment?.Invoke(BotMoment.CoinsFlying);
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
