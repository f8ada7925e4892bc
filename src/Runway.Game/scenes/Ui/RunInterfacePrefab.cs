/// <summary>
/// The run interface of a level: the steering joystick under everything, the start panel, the header, the end
/// backdrop, the win and lose panels, with a <see cref="UIHandler"/> whose every field is set and whose buttons are bound.
/// </summary>
public static class RunInterfacePrefab
{
    public const int SortOrder = 0;

    /// <param name="model">A picture of a random level's model, shown on the start panel; none for authored themes.</param>
    public static RunInterface Build(LevelTheme theme, Sprite? model = null)
    {
        var canvas = UiKit.Canvas("Run Interface", SortOrder);
        var effects = UiKit.Root("Run Interface Effects");
        var root = canvas.transform;
        var handler = canvas.gameObject.AddComponent<UIHandler>();
        Settings(handler);
        var stick = Stick(root);
        StartPanelBuilder.Build(root, handler, theme, model);
        RunHeaderBuilder.Build(root, handler, theme);
        var flash = ScreenFlashBuilder.Build(root);
        var backdrop = WinPanelBuilder.Backdrop(root, handler);
        var badge = RatingBadgeBuilder.Build(root, handler.winLoseBG!);
        var win = WinPanelBuilder.Build(root, handler);
        LosePanelBuilder.Build(root, handler);
        RewardFlightBuilder.Build(win.transform, effects.transform, handler);
        handler.confettiBlastParticles = UiEffects.ConfettiBlast(effects.transform, handler.stars[1].GetComponent<UINode>()!);
        Bind(handler);
        return new RunInterface(canvas.gameObject, effects, handler, stick, win, backdrop, badge, flash);
    }

    /// <summary>
    /// The steering stick. At the runner's sideways speed of 55, a finger moving at three window widths a second
    /// deflects it fully, so a drag of a fifth of the window's width carries the runner from the middle to an edge;
    /// a key held steers at 0.3, so a tap of 0.1 to 0.2 s moves about one lane. The reasons are in docs/level-format.md.
    /// </summary>
    private static Joystick Stick(Transform root)
    {
        var stick = UiKit.Stretch(root, "Joystick").gameObject.AddComponent<Joystick>();
        stick.radius = 80f;
        stick.fullDeflectionSpeed = 3f;
        stick.keyDeflection = 0.3f;
        return stick;
    }

    private static void Settings(UIHandler handler)
    {
        handler.startThemeEase = Ease.OutBack;
        handler.winDuration = 0.5f;
        handler.winDelay = 1.2f;
        handler.winEaseType = Ease.OutBack;
        handler.loseEaseType = Ease.OutBack;
    }

    /// <summary>The panel buttons' actions; the six-fold offer and its decline are bound by the handler itself.</summary>
    private static void Bind(UIHandler handler)
    {
        handler.nextButton!.onClick.AddListener(handler.DisableWinLose);
        handler.retryButton!.onClick.AddListener(handler.RetryLevel);
        handler.loseButton!.GetComponent<Button>()!.onClick.AddListener(handler.RetryLevel);
        handler.designRampHouseButton!.onClick.AddListener(handler.MoveToFashionSet);
    }
}
