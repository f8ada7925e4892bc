/*
 * Builds the pause canvas and fills the fields of its PauseMenu component with the menu layer, the
 * buttons and the volume slider. The controls stand in numbered rows on one card: Top turns a row
 * into a height, Item places a button there, and row 3 belongs to the slider. No click handlers
 * are attached here.
 */
using System.Numerics;

/// <summary>
/// The pause menu: a dimmed screen and a card of buttons, above every scene's interface and the black fade. Its canvas
/// sees input while the menu covers the game.
/// </summary>
public static class PauseMenuPrefab
{
    public const int SortOrder = 2000;

    private static readonly Vector2 ButtonSize = new(660f, 130f);
    private const float Row = 165f;

    public static GameObject Build()
    {
        var canvas = UiKit.Canvas("Pause Menu", SortOrder);
        canvas.ignoreInputBlockers = true;
        // Sits on the canvas and not on the layer it controls, so switching the layer off leaves
        // the component active and able to open the menu again.
        var pause = canvas.gameObject.AddComponent<PauseMenu>();
        var layer = UiKit.Stretch(canvas.transform, "Menu");
        pause.menu = layer.gameObject;
        var dim = UiKit.Shape(layer.transform, "Menu Dim", UiKit.Centre, Vector2.Zero, Vector2.Zero, ImageShape.Rect, UiPalette.Dim);
        dim.node.stretch = true;
        var card = UiKit.Card(layer.transform, "Menu Card", UiKit.Centre, new Vector2(820f, 1330f), Vector2.Zero);
        UiKit.Ribbon(card.transform, "Menu Title", UiKit.Top, new Vector2(560f, 140f), Vector2.Zero, UiPalette.Purple, "PAUSED", 80f);
        pause.resumeButton = Item(card, 0, "Resume Button", UiPalette.Go, "RESUME");
        pause.resumeButton.isCancel = true;
        pause.restartButton = Item(card, 1, "Restart Button", UiPalette.Reward, "RESTART LEVEL");
        // A group of its own lets restart be dimmed or disabled without touching the other
        // buttons.
        UiKit.Group(pause.restartButton.node, 1f, live: true);
        pause.soundButton = Item(card, 2, "Sound Button", UiPalette.Purple, "SOUND: ON");
        pause.volumeSlider = VolumeSlider(card.transform, Top(3) - 10f);
        pause.fullScreenButton = Item(card, 4, "Full Screen Button", UiPalette.Purple, "FULL SCREEN: OFF");
        pause.reduceMotionButton = Item(card, 5, "Reduce Motion Button", UiPalette.Purple, "REDUCE MOTION: OFF");
        pause.quitButton = Item(card, 6, "Quit Button", UiPalette.Coral, "QUIT");
        return canvas.gameObject;
    }

    /// <summary>
    /// Centre of a row, down from the card's top: row 0 is at 190 and row 6 at 190 + 6 * 165 =
    /// 1180. Buttons are 130 px tall, so 35 px stay between them, and the last ends at 1245 on the
    /// 1330 px card. Another row needs a taller card.
    /// </summary>
    private static float Top(int row) => 190f + row * Row;

    private static Button Item(Image card, int row, string name, Color colour, string caption)
    {
        var button = UiKit.Button(card.transform, name, UiKit.Top, ButtonSize, new Vector2(0f, Top(row)), colour, caption);
        button.focusPriority = 0;
        return button;
    }

    /// <summary>A track as tall as a finger for the pointer, a thin bar drawn on it, the fill and a round handle.</summary>
    private static Slider VolumeSlider(Transform card, float y)
    {
        // UiKit.Text takes no anchor, so a node fixed to the card's top carries the caption.
        UiKit.Text(UiKit.Node(card, "Volume Caption", UiKit.Top, new Vector2(200f, 60f), new Vector2(-260f, y)).transform,
            "Volume Caption Text", "VOLUME", 44f, UiPalette.InkSoft, Vector2.Zero);
        // Invisible, yet it is the part that takes the pointer over its full 96 px height; the
        // bar, fill and handle are not raycast targets, so they don't get in its way.
        var track = UiKit.Shape(card, "Volume Slider", UiKit.Top, new Vector2(440f, 96f), new Vector2(80f, y), ImageShape.Rect, Color.Clear);
        var bar = UiKit.Pill(track.transform, "Volume Bar", UiKit.Centre, new Vector2(440f, 28f), Vector2.Zero, UiPalette.EmptyStar);
        bar.raycastTarget = false;
        var fill = UiKit.Pill(track.transform, "Volume Fill", new Vector2(0f, 0.5f), new Vector2(440f, 28f), Vector2.Zero, UiPalette.Pink);
        // Pivot and anchor both lie on the left end, so a change of width moves only the right end
        // of the fill.
        fill.node.pivot = new Vector2(0f, 0.5f);
        fill.raycastTarget = false;
        // Anchored to the right end, which matches the fill's full width of 440 px as built.
        var handle = UiKit.Shape(track.transform, "Volume Handle", new Vector2(1f, 0.5f), new Vector2(76f, 76f), Vector2.Zero, ImageShape.Circle, Color.White);
        handle.shadow = true;
        handle.outline = UiPalette.PinkDark;
        handle.raycastTarget = false;
        track.gameObject.AddComponent<Button>();
        var slider = track.gameObject.AddComponent<Slider>();
        slider.fill = fill.node;
        slider.handle = handle.node;
        return slider;
    }
}
