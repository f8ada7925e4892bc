using System.Numerics;

/// <summary>
/// The title screen: the game's name on a marquee sign hanging from the top edge, a figurine in a ball gown turning
/// on a floating pedestal, and the "TAP TO PLAY" button that loads the stored level once it has come alive.
/// The sign is the landing element: it stays over the screen through the load and rises away once the level is in.
/// </summary>
public static class EntryScreenPrefab
{
    public const string GameName = "Runway";
    public const string Subtitle = "Strut. Dress. Shine.";
    public const int TitleSortOrder = 0;
    public const int LandingSortOrder = 20;

    /// <summary>Height of the showpiece's float, in world units.</summary>
    public const float DisplayFloat = 0.15f;

    /// <summary>How far the sign bobs down from the top edge, in screen pixels (the sign hangs at height 0).</summary>
    public const float SignFloat = 22f;

    public static EntryScreen Build()
    {
        var camera = TitleShowpiece.Camera();
        var light = TitleShowpiece.Light();
        var showpiece = TitleShowpiece.Build(out var display);
        var title = UiKit.Canvas("Title Screen", TitleSortOrder);
        var selector = title.gameObject.AddComponent<LevelSelector>();
        selector.tweenTransform = display;
        selector.offsetY = DisplayFloat;
        var tap = TapButton(title.transform);
        tap.onClick.AddListener(selector.Proceed);
        var landing = UiKit.Canvas("Landing", LandingSortOrder);
        var page = landing.gameObject.AddComponent<LandingPage>();
        var sign = TitleSignBuilder.Build(landing.transform);
        page.tweenTransform = sign;
        page.offsetY = SignFloat;
        var curtain = landing.gameObject.AddComponent<LandingCurtain>();
        curtain.landing = page;
        curtain.sign = sign;
        RenderSettings.fog = false;
        RenderSettings.skyColor = TitleShowpiece.Sky;
        RenderSettings.ambientColor = new Color(0.6f, 0.56f, 0.66f);
        return new EntryScreen(camera, light, showpiece, title.gameObject, landing.gameObject, selector, page, tap);
    }

    private static Button TapButton(Transform canvas)
    {
        var tap = UiKit.Button(canvas, "Tap To Play", UiKit.Bottom, new Vector2(680f, 190f), new Vector2(0f, -300f), UiPalette.Go, "TAP TO PLAY", Icon.Arrow);
        tap.gameObject.AddComponent<TapToContinue>();
        tap.gameObject.AddComponent<UiPulse>().peakScale = 1.06f;
        return tap;
    }
}
