using Runway.Engine;

namespace Runway.Tools;

/// <summary>
/// A player's way through the game in the real window, played by the autoplay bot at 1/60 s a frame: the first
/// launch (title, level 1 won with three stars, level 2 won, the stage tutorial's purchase, level 3 lost and retried,
/// quit) or a later launch that only comes back to the stored level.
/// </summary>
internal sealed class Journey
{
    private const int Patience = 60 * 30;
    // The coins set off one second after the offer is declined, one every 0.1 s.
    private const int CoinsFlyingFrames = 85;
    // The title sign rises away as the first level opens; a player reads the theme meanwhile.
    private const int ReadingFrames = 60;
    private const int ShowcaseFrames = 100;

    private readonly HeadlessHost host;
    private readonly JourneyCamera camera;
    private readonly TextWriter report;
    private readonly ScriptedFinger finger;
    private readonly LevelBot winner;
    private readonly LevelBot loser;
    private readonly StageBot stage;
    private int levelNo;

    public Journey(HeadlessHost host, JourneyCamera camera, TextWriter report)
    {
        this.host = host;
        this.camera = camera;
        this.report = report;
        finger = new ScriptedFinger(host.Input);
        winner = new LevelBot(host, finger, lose: false) { OnMoment = Moment };
        loser = new LevelBot(host, finger, lose: true) { OnMoment = Moment };
        stage = new StageBot(host, finger) { OnMoment = Moment };
    }

    public void FirstLaunch()
    {
        EnterFromTitle("01-title");
        Run(ReadingFrames);
        Win(expectedScene: 1);
        Press(Ui().nextButton, "the win panel's next button");
        AwaitFreshLevel(2);
        Win(expectedScene: 2);
        stage.LeaveWinPanel(Ui());
        AwaitFreshLevel(3);
        Lose();
        Press(Ui().loseButton?.GetComponent<Button>(), "the lose panel's try-again button");
        AwaitFreshLevel(3);
        report.WriteLine("retried level 3");
        Run(30);
        ReportState();
    }

    public void Resume()
    {
        EnterFromTitle(null);
        Run(ReadingFrames + 45);
        var ui = Ui();
        Picture("11-resumed", 0, ("levelText", () => ui.levelNoText), ("coinsText", () => ui.coinsText));
        // Winning the stored level brings its stage into view, with what was bought before.
        Win(expectedScene: LevelScenes.SceneFor(PlayerPrefs.GetInt(PreferenceKeys.LevelNo, 1)));
        ReportState();
        // On to the first random-theme level, to see its model in view while running.
        Press(Ui().nextButton, "the win panel's next button");
        AwaitFreshLevel(4);
        Win(expectedScene: 4);
    }

    private void EnterFromTitle(string? picture)
    {
        host.LoadScene(0);
        Run(5);
        var tap = EngineObject.FindFirstObjectByType<TapToContinue>()?.GetComponent<Button>()
            ?? throw new InvalidOperationException("the title screen has no tap button");
        Until(tap.IsInteractable, "the title's tap button to come alive");
        if (picture is not null) Picture(picture, 0, ("tapButton", () => JourneyCamera.LargestImage(tap.gameObject)));
        Press(tap, "the title's tap button");
        AwaitFreshLevel(LevelScenes.SceneFor(PlayerPrefs.GetInt(PreferenceKeys.LevelNo, 1)));
    }

    private void Win(int expectedScene)
    {
        var outcome = winner.Play(levelNo = PlayerPrefs.GetInt(PreferenceKeys.LevelNo, 1));
        report.WriteLine(outcome);
        if (outcome.Scene != expectedScene || !outcome.Won || outcome.Stars != 3)
            throw new InvalidOperationException($"level {outcome.Level} was meant to be won with three stars on scene {expectedScene}: {outcome}");
    }

    private void Lose()
    {
        var outcome = loser.Play(levelNo = PlayerPrefs.GetInt(PreferenceKeys.LevelNo, 1));
        report.WriteLine(outcome);
        if (outcome.Won) throw new InvalidOperationException($"level {outcome.Level} was meant to be lost: {outcome}");
    }

    /// <summary>Which picture each moment of the bot's play makes, on the levels where it is wanted.</summary>
    private void Moment(BotMoment moment)
    {
        var ui = EngineObject.FindFirstObjectByType<UIHandler>();
        Graphic? LevelText() => ui?.levelNoText;
        switch (moment, levelNo)
        {
            case (BotMoment.LevelStarted, 1):
                Picture("02-level1-start", 0, ("levelText", LevelText));
                break;
            case (BotMoment.Running, 1):
                Picture("03-level1-run", 0, ("levelText", LevelText));
                break;
            case (BotMoment.Judging, 1):
                Picture("04-level1-judging", 0, ("levelText", LevelText));
                break;
            case (BotMoment.Running, 4):
                Picture("13-random-run", 0, ("levelText", LevelText));
                break;
            case (BotMoment.WinOffer, 1):
                Picture("05-win-offer", 0, ("levelText", LevelText), ("winPanel", () => JourneyCamera.LargestImage(ui?.winPanel)));
                break;
            case (BotMoment.CoinsFlying, 1):
                Picture("06-coins-flying", CoinsFlyingFrames, ("coinsText", () => ui?.coinsText));
                break;
            case (BotMoment.StageSettled, _):
                Picture("07-stage-tutorial", 0);
                break;
            case (BotMoment.PurchasePopup, _):
                Picture("08-purchase-popup", 0, ("buyPopup", () => JourneyCamera.LargestImage(Panel()?.askBuyPopupPanel?.gameObject)));
                break;
            case (BotMoment.Showcase, _):
                Picture("09-showcase", ShowcaseFrames);
                break;
            case (BotMoment.WinOffer, 3):
                Picture("12-resumed-win", 0, ("levelText", LevelText), ("winPanel", () => JourneyCamera.LargestImage(ui?.winPanel)));
                break;
            case (BotMoment.Lost, 3):
                Picture("10-lose", 0, ("levelText", LevelText), ("losePanel", () => JourneyCamera.LargestImage(ui?.losePanel)));
                break;
        }
    }

    private static UIFashionPanel? Panel() => EngineObject.FindFirstObjectByType<UIFashionPanel>(includeInactive: true);

    private void Picture(string name, int afterFrames, params (string Name, Func<Graphic?> Find)[] parts)
    {
        camera.TakeAfter(name, afterFrames, parts);
        // Bots may wait on frames of their own; the picture is taken on whichever frame runs next.
        if (afterFrames == 0) Run(1);
    }

    private static UIHandler Ui() =>
        EngineObject.FindFirstObjectByType<UIHandler>() ?? throw new InvalidOperationException("the level scene has no run interface");

    private void Press(Button? button, string what)
    {
        if (button is null) throw new InvalidOperationException($"{what} is missing");
        Until(() => button.IsInteractable() && button.gameObject.activeInHierarchy && !finger.IsBusy, what + " to take a tap");
        finger.TryTap(button);
        Run(3);
    }

    private void AwaitFreshLevel(int scene)
    {
        Until(() => SceneManager.GetActiveScene().buildIndex == scene
            && EngineObject.FindFirstObjectByType<PlayerController>() is { firstTouchCompleted: false }, $"scene {scene} to be loaded");
        report.WriteLine($"entered scene={scene} levelNo={PlayerPrefs.GetInt(PreferenceKeys.LevelNo, 0)} coins={PlayerPrefs.GetInt(PreferenceKeys.Coins, 0)}");
    }

    private void ReportState()
    {
        // The stage restores its props when it first comes into view, at the end of a run.
        var props = FashionSetMain.instance is { } main && main.IsAlive() && main.gameObject.activeInHierarchy
            ? string.Join(",", main.fashionPropsList.Where(p => p is { isUnlocked: true }).Select(p => p!.myIndex))
            : "hidden";
        report.WriteLine($"state scene={SceneManager.GetActiveScene().buildIndex} levelNo={PlayerPrefs.GetInt(PreferenceKeys.LevelNo, 0)} coins={PlayerPrefs.GetInt(PreferenceKeys.Coins, 0)} stageProps={props}");
    }

    private void Until(Func<bool> condition, string what)
    {
        for (int i = 0; i < Patience; i++)
        {
            if (condition()) return;
            Run(1);
        }
        throw new InvalidOperationException($"gave up waiting for {what} after {Patience} frames");
    }

    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            finger.BeforeFrame();
            host.Step();
        }
    }
}
