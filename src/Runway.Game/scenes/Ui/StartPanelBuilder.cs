/*
 * Builds what the player sees before a run starts and gives the UIHandler the pieces it animates.
 * Build makes a window-sized backdrop, then adds the theme texts, the model card when there is a
 * picture, and the drag hint. Theme leaves the title and the detail card off-centre on opposite
 * sides; StartPanelIntro later calls the handler's ThemeStartTextAnimation to bring them in.
 */
using System.Numerics;

/// <summary>The start panel: the level's theme sliding in from both sides, and the tap hint with its swinging hand.</summary>
internal static class StartPanelBuilder
{
    /// <summary>How far off-centre the theme texts wait before they slide to the middle.</summary>
    public const float SlideDistance = 1200f;

    /// <summary>The hand swings between here and +100 (the handler tweens it to 100).</summary>
    public const float HandStartX = -100f;

    public static void Build(Transform canvas, UIHandler handler, LevelTheme theme, Sprite? model = null)
    {
        var panel = UiKit.Shape(canvas, "Start Panel", UiKit.Centre, Vector2.Zero, Vector2.Zero, ImageShape.Rect, UiPalette.StartBackdrop);
        panel.node.stretch = true;
        panel.raycastTarget = false;
        handler.startUI = panel;
        Theme(panel.transform, handler, theme);
        if (model is not null) Model(panel.transform, model);
        Hint(panel.transform, handler);
    }

    /// <summary>The look to copy, beside the runner: a card that shows the model once it is dressed.</summary>
    private static void Model(Transform panel, Sprite model) =>
        ModelCardBuilder.Build(panel, "Model Card", UiKit.Top, new Vector2(330f, 470f), new Vector2(330f, 1190f), model);

    private static void Theme(Transform panel, UIHandler handler, LevelTheme theme)
    {
        var caption = UiKit.Pill(panel, "Theme Caption", UiKit.Top, new Vector2(440f, 84f), new Vector2(0f, 430f), UiPalette.HeaderPill);
        caption.raycastTarget = false;
        UiKit.Text(caption.transform, "Theme Caption Text", "TODAY'S THEME", 44f, UiPalette.Gold, Vector2.Zero);

        // Starts 1200 left of centre, which puts the right edge of the 940-wide ribbon at -730.
        // The handler gets the whole ribbon below, so banner and text move as one.
        var title = UiKit.Ribbon(panel, "Theme Title", UiKit.Top, new Vector2(940f, 190f), new Vector2(-SlideDistance, 580f), UiPalette.Pink, theme.Title, 100f);
        title.raycastTarget = false;
        // Ribbon returns its image, so the label is looked up; true includes inactive objects,
        // needed because the canvas is still switched off while it is built. The size falls by 8%
        // a step from 100 and stops at 56, even if the title is still wider than 860.
        UiKit.FitWidth(title.GetComponentInChildren<Label>(true)!, 860f, 56f);
        handler.startThemeText = title.gameObject;

        var detail = UiKit.Card(panel, "Theme Detail", UiKit.Top, new Vector2(900f, 250f), new Vector2(SlideDistance, 810f));
        detail.cornerRadius = 48f;
        detail.raycastTarget = false;
        var text = UiKit.TextBox(detail.transform, "Theme Detail Text", theme.Detail, 48f, UiPalette.Ink, UiKit.Centre, new Vector2(820f, 220f), Vector2.Zero);
        UiKit.FitHeight(text, 30f);
        handler.startThemeDetailText = detail.gameObject;
    }

    private static void Hint(Transform panel, UIHandler handler)
    {
        var track = UiKit.Pill(panel, "Drag Track", UiKit.Top, new Vector2(520f, 26f), new Vector2(0f, 1600f), Color.White.WithAlpha(0.6f));
        track.raycastTarget = false;
        UiKit.IconAt(panel, "Drag Left", Icon.Arrow, UiKit.Top, 80f, new Vector2(-320f, 1600f)).transform.localEulerAngles = new Vector3(0f, 0f, 180f);
        UiKit.IconAt(panel, "Drag Right", Icon.Arrow, UiKit.Top, 80f, new Vector2(320f, 1600f));
        // The pivot near the icon's top edge puts that point, not the icon's centre, on the track
        // at 1600. The hand then hangs down to about 1786, just above the tap text, which begins
        // at 1790.
        var hand = UiKit.IconAt(panel, "Hand", Icon.Hand, UiKit.Top, 190f, new Vector2(HandStartX, 1600f), new Vector2(0.38f, 0.02f));
        handler.hand = hand;
        var tap = UiKit.TextBox(panel, "Tap To Start", "TAP TO START", 80f, Color.White, UiKit.Top, new Vector2(900f, 110f), new Vector2(0f, 1845f));
        tap.wordWrap = false;
        UiKit.Outline(tap, UiPalette.Ink, 7f);
        tap.gameObject.AddComponent<UiPulse>().peakScale = 1.06f;
    }
}
