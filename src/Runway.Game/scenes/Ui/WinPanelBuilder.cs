/*
 * Builds the end-of-level interface in code and hands its parts to a UIHandler, which drives them
 * afterwards. Backdrop and Build are separate entry points: each creates a root object under the
 * canvas, switches it off, stores it in the handler and returns its CanvasGroup. Build then fills
 * the panel through the private helpers, which store the objects the handler needs later. Helpers
 * given the card measure down from the card's top edge, while BottomButtons works on the panel and
 * adds CardTop itself.
 */
using System.Numerics;

/// <summary>
/// The end-of-level backdrop and the win panel: sun rays, the card with its title, stars, reward and six-fold offer,
/// and the fashion-set, retry and next buttons that take the offer's place once the coins have landed.
/// </summary>
internal static class WinPanelBuilder
{
    /// <summary>Top of the card, in reference units from the top of the screen.</summary>
    public const float CardTop = 400f;

    /// <summary>
    /// With CardTop at 400, a height of 1000 puts the card's lower edge at 1400.
    /// </summary>
    private static readonly Vector2 CardSize = new(920f, 1000f);

    public static CanvasGroup Backdrop(Transform canvas, UIHandler handler)
    {
        // The zero size does not matter, because stretch on the next line makes the shape fill its
        // parent.
        var bg = UiKit.Shape(canvas, "Win Lose BG", UiKit.Centre, Vector2.Zero, Vector2.Zero, ImageShape.Rect, UiPalette.Backdrop);
        bg.node.stretch = true;
        bg.gradient = 0.25f;
        bg.gameObject.SetActive(false);
        handler.winLoseBG = bg.gameObject;
        // The group starts opaque and live, so activating winLoseBG is enough to show the
        // backdrop.
        return UiKit.Group(bg.node, 1f, live: true);
    }

    public static CanvasGroup Build(Transform canvas, UIHandler handler)
    {
        var panel = UiKit.Stretch(canvas, "Win Panel");
        // Switched off before its children exist, so they are all built under an inactive parent
        // and stay unseen until winPanel is activated.
        panel.gameObject.SetActive(false);
        handler.winPanel = panel.gameObject;
        var group = UiKit.Group(panel, 1f, live: true);
        // CardTop + 230 is 630 on the panel, level with the star row, whose middle star sits at
        // 400 + 225 = 625.
        var rays = UiKit.Shape(panel.transform, "Sun Rays", UiKit.Top, new Vector2(1500f, 1500f), new Vector2(0f, CardTop + 230f), ImageShape.Ray, UiPalette.Rays);
        rays.rayCount = 14;
        rays.raycastTarget = false;
        // At 14 degrees per second a full turn takes about 26 seconds.
        rays.gameObject.AddComponent<Spinner>().degreesPerSecond = new Vector3(0f, 0f, 14f);
        handler.sunRays = rays.node;
        var card = UiKit.Card(panel.transform, "Win Card", UiKit.Top, CardSize, new Vector2(0f, CardTop), UiKit.Top);
        var title = UiKit.Ribbon(card.transform, "Win Text", UiKit.Top, new Vector2(780f, 150f), Vector2.Zero, UiPalette.Pink, "AWESOME!", 92f);
        handler.winText = title.gameObject;
        Stars(card.transform, handler);
        Reward(card.transform, handler);
        Offer(card.transform, handler);
        BottomButtons(panel.transform, handler);
        handler.winButton = UiKit.Node(panel.transform, "Win Button", UiKit.Top, new Vector2(200f, 80f), new Vector2(0f, CardTop)).gameObject;
        return group;
    }

    private static void Stars(Transform card, UIHandler handler)
    {
        var places = new[] { (new Vector2(-235f, 255f), 190f, -12f), (new Vector2(0f, 225f), 250f, 0f), (new Vector2(235f, 255f), 190f, 12f) };
        // A zero-sized holder at the card's top centre, so the same coordinates place a slot here
        // and a star directly on the card.
        var slots = UiKit.Node(card, "Star Slots", UiKit.Top, Vector2.Zero, Vector2.Zero);
        for (int i = 0; i < places.Length; i++)
        {
            var (at, size, tilt) = places[i];
            var slot = UiKit.IconAt(slots.transform, "Star Slot " + (i + 1), Icon.Star, UiKit.Top, size, at);
            slot.color = UiPalette.EmptyStar;
            slot.transform.localEulerAngles = new Vector3(0f, 0f, tilt);
        }
        // A second pass puts the earned stars after the slots, each exactly over its grey twin.
        // They start hidden and join handler.stars from left to right, so index 0 is the left
        // star. Add appends, so Build expects a handler whose list is still empty.
        for (int i = 0; i < places.Length; i++)
        {
            var (at, size, tilt) = places[i];
            var star = UiKit.IconAt(card, "Star " + (i + 1), Icon.Star, UiKit.Top, size, at);
            star.transform.localEulerAngles = new Vector3(0f, 0f, tilt);
            star.gameObject.SetActive(false);
            handler.stars.Add(star.gameObject);
        }
    }

    private static void Reward(Transform card, UIHandler handler)
    {
        var reward = UiKit.Pill(card, "Coins This Level", UiKit.Top, new Vector2(560f, 170f), new Vector2(0f, 475f), UiPalette.Cream);
        reward.raycastTarget = false;
        // Anchored to the pill's left edge: 95 units in, a 140-unit coin covers 25 to 165, and the
        // amount is shifted 50 right to make room.
        UiKit.IconAt(reward.transform, "Reward Coin", Icon.Coin, new Vector2(0f, 0.5f), 140f, new Vector2(95f, 0f));
        var amount = UiKit.Text(reward.transform, "Coins This Level Text", "+0", 120f, UiPalette.Gold, new Vector2(50f, 0f));
        UiKit.Outline(amount, UiPalette.GoldOutline, 7f);
        handler.coinsThisLevelPanel = reward.node;
        handler.coinsThisLevelText = amount;
    }

    private static void Offer(Transform card, UIHandler handler)
    {
        // The offer pulses to 1.2 times its size: at the peak its raised edge still ends well above the decline button.
        handler.coins6xButton = UiKit.Button(card, "Coins 6x Button", UiKit.Top, new Vector2(660f, 180f), new Vector2(0f, 690f), UiPalette.Reward, "CLAIM x6", Icon.Play);
        var decline = UiKit.Button(card, "No Thanks Button", UiKit.Top, new Vector2(440f, 120f), new Vector2(0f, 905f), UiPalette.Decline, "NO THANKS");
        // The true argument includes inactive objects, which is needed because the panel above is
        // already switched off; without it the label would not be found.
        decline.GetComponentInChildren<Label>(true)!.fontSize = 52f;
        // The button stays active but invisible and unresponsive, so revealing it takes both a
        // raised alpha and SetLive(true).
        var group = decline.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.SetLive(false);
        handler.coinsNoThanksButton = decline;
    }

    private static void BottomButtons(Transform panel, UIHandler handler)
    {
        var stage = UiKit.Button(panel, "Fashion Set Button", UiKit.Top, new Vector2(640f, 160f), new Vector2(0f, CardTop + 700f), UiPalette.Purple, "STAGE", Icon.Star);
        handler.designRampHouseButton = stage;
        // The centres lie 400 apart and the half widths add up to 170 + 200 = 370, leaving a gap
        // of 30; both outer edges end 385 from the middle.
        handler.retryButton = UiKit.Button(panel, "Retry Button", UiKit.Top, new Vector2(340f, 140f), new Vector2(-215f, CardTop + 885f), UiPalette.Decline, "RETRY");
        handler.nextButton = UiKit.Button(panel, "Next Button", UiKit.Top, new Vector2(400f, 150f), new Vector2(185f, CardTop + 885f), UiPalette.Go, "NEXT", Icon.Arrow);
    }
}
