/*
 * Builds the lose panel under the given canvas and hands the handler two objects to switch on, the
 * panel and its retry button. Both start inactive, and the button is a child of the panel, so it
 * appears only when both are active.
 */
using System.Numerics;

/// <summary>The lose panel: a card with the verdict and empty stars, and the try-again button that pops in under it.</summary>
internal static class LosePanelBuilder
{
    private const float CardTop = 520f;

    public static void Build(Transform canvas, UIHandler handler)
    {
        var panel = UiKit.Stretch(canvas, "Lose Panel");
        panel.gameObject.SetActive(false);
        handler.losePanel = panel.gameObject;
        // The top pivot makes CardTop the card's upper edge, so the card spans 520 to 1240.
        var card = UiKit.Card(panel.transform, "Lose Card", UiKit.Top, new Vector2(880f, 720f), new Vector2(0f, CardTop), UiKit.Top);
        UiKit.Ribbon(card.transform, "Lose Title", UiKit.Top, new Vector2(600f, 150f), Vector2.Zero, UiPalette.Coral, "OOPS!", 96f);
        for (int i = 0; i < 3; i++)
        {
            // The middle star is larger and 25 px higher; the outer ones sit 200 px to either
            // side, tilted 12 degrees in opposite directions.
            var star = UiKit.IconAt(card.transform, "Empty Star " + (i + 1), Icon.Star, UiKit.Top, i == 1 ? 200f : 160f, new Vector2((i - 1) * 200f, i == 1 ? 230f : 255f));
            star.color = UiPalette.EmptyStar;
            star.transform.localEulerAngles = new Vector3(0f, 0f, (i - 1) * 12f);
        }
        UiKit.TextBox(card.transform, "Lose Text", "The crowd wasn't impressed", 62f, UiPalette.Ink, UiKit.Top, new Vector2(760f, 160f), new Vector2(0f, 450f));
        UiKit.TextBox(card.transform, "Lose Hint", "Match the theme to win the crowd!", 42f, UiPalette.InkSoft, UiKit.Top, new Vector2(760f, 110f), new Vector2(0f, 585f));
        // Centred at 520 + 860 = 1380 and 180 px tall, so it starts 50 px under the card.
        var retry = UiKit.Button(panel.transform, "Lose Button", UiKit.Top, new Vector2(680f, 180f), new Vector2(0f, CardTop + 860f), UiPalette.Go, "TRY AGAIN", Icon.Arrow);
        retry.gameObject.SetActive(false);
        handler.loseButton = retry.gameObject;
    }
}
