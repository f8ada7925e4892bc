/*
 * Builds the strip shown at the top during a run and hands its parts to the UIHandler. Build makes
 * a window-sized layer with the level pill and the coin counter, then calls ThemeReminder for a
 * second layer beside it. Each layer has its own CanvasGroup, kept in topPanelCanvasGrp and
 * CharacterUI, so hiding one leaves the other as it was.
 */
using System.Numerics;

/// <summary>The run's header (level number, coin counter) and the theme reminder under it.</summary>
internal static class RunHeaderBuilder
{
    public static void Build(Transform canvas, UIHandler handler, LevelTheme theme)
    {
        var header = UiKit.Stretch(canvas, "Header");
        handler.topPanelCanvasGrp = UiKit.Group(header, 1f, live: false);
        var level = UiKit.Pill(header.transform, "Level Panel", UiKit.TopLeft, new Vector2(330f, 110f), new Vector2(205f, 115f), UiPalette.HeaderPill);
        level.raycastTarget = false;
        handler.levelNoText = UiKit.Text(level.transform, "Level Text", UIHandler.LevelText(1), 60f, Color.White, Vector2.Zero);
        handler.coinsPanel = UiKit.CoinCounter(header.transform, "Coins Panel", UiKit.TopRight, new Vector2(-205f, 115f), out var coins);
        handler.coinsText = coins;
        handler.CharacterUI = ThemeReminder(canvas, theme);
    }

    /// <summary>A chip with the theme's title, so the goal stays in view while running; fades out with the header.</summary>
    private static CanvasGroup ThemeReminder(Transform canvas, LevelTheme theme)
    {
        var overlay = UiKit.Stretch(canvas, "Character UI");
        var group = UiKit.Group(overlay, 1f, live: false);
        var chip = UiKit.Pill(overlay.transform, "Theme Chip", UiKit.Top, new Vector2(600f, 90f), new Vector2(0f, 245f), Color.White.WithAlpha(0.88f));
        chip.raycastTarget = false;
        chip.shadow = true;
        UiKit.IconAt(chip.transform, "Theme Star", Icon.Star, new Vector2(0f, 0.5f), 96f, new Vector2(40f, -4f));
        var title = UiKit.Text(chip.transform, "Theme Chip Text", theme.Title.ToUpperInvariant(), 44f, UiPalette.Ink, new Vector2(30f, 0f));
        // Fitted after upper-casing, because capitals change the width. The text is centred 30
        // right of the chip's middle, so 470 units reach from -205 to 265, just clear of the star,
        // which ends at -212.
        UiKit.FitWidth(title, 470f, 28f);
        return group;
    }
}
