/*
 * Builds the two popups as full-screen layers inside the stage's main group and stores the parts
 * that change in the panel's fields. Both start from Layer, which gives a hidden group with a dim
 * backdrop as its first child, so the card made next draws over it. Purchase leaves its yes and no
 * buttons for FashionPanelPrefab to bind, whereas NoMoney binds its single button itself. Offsets
 * inside a card are measured down from its top edge to the centre of the part.
 */
using System.Numerics;

/// <summary>The stage's two popups: the purchase popup with the prop's silhouette, and the not-enough-coins popup.</summary>
internal static class FashionPopupsBuilder
{
    private static readonly Vector2 FrameSize = new(560f, 560f);

    public static UINode Purchase(Transform main, Transform effects, UIFashionPanel panel)
    {
        var layer = Layer(main, "Buy Popup", out var group);
        panel.askBuyPopupCanvasGrp = group;
        // The rows are stacked by hand within the 1200 px height: frame 170 to 730, name 755 to
        // 845, price 845 to 975, buttons to 1160. Making one taller means moving those under it.
        var card = UiKit.Card(layer.transform, "Buy Popup Panel", UiKit.Centre, new Vector2(860f, 1200f), new Vector2(0f, 40f));
        panel.askBuyPopupPanel = card.node;
        UiKit.Ribbon(card.transform, "Buy Popup Title", UiKit.Top, new Vector2(640f, 140f), Vector2.Zero, UiPalette.Pink, "NEW PROP!", 80f);
        // Picture fills the image fields and returns the frame, which the buy burst further down
        // needs as its place on screen.
        var frame = Picture(card.transform, panel);
        // Starts empty because the name depends on the prop; with wrapping off it stays on one
        // line and keeps clear of the price under it.
        var name = UiKit.TextBox(card.transform, "Prop Name", "", 64f, UiPalette.Ink, UiKit.Top, new Vector2(760f, 90f), new Vector2(0f, 800f));
        name.wordWrap = false;
        panel.askPropNameText = name;
        var price = UiKit.Pill(card.transform, "Price", UiKit.Top, new Vector2(400f, 130f), new Vector2(0f, 910f), UiPalette.Cream);
        price.raycastTarget = false;
        UiKit.IconAt(price.transform, "Price Coin", Icon.Coin, new Vector2(0f, 0.5f), 110f, new Vector2(72f, 0f));
        panel.askBuyPopupCoinsText = UiKit.Outline(UiKit.Text(price.transform, "Price Text", "0", 88f, UiPalette.Gold, new Vector2(40f, 0f)), UiPalette.GoldOutline, 6f);
        panel.askNoButton = UiKit.Button(card.transform, "No Button", UiKit.Top, new Vector2(280f, 140f), new Vector2(-220f, 1085f), UiPalette.Decline, "NO");
        // Escape or a pad's B answer no, as a step back.
        panel.askNoButton.isCancel = true;
        // Wider than NO, so the pair is placed off centre: NO spans -360 to -80 and BUY -45 to
        // 375, which leaves 35 px between them.
        panel.askYesButton = UiKit.Button(card.transform, "Yes Button", UiKit.Top, new Vector2(420f, 150f), new Vector2(165f, 1085f), UiPalette.Go, "BUY", Icon.Check);
        panel.askPropBuyParticles = UiEffects.BurstAt(effects, "Prop Buy Burst", frame, 4f, ParticlePresets.UnlockBurst);
        return layer;
    }

    /// <summary>The prop's picture in a framed spotlight: the colour picture, its black copy over it, and the question mark.</summary>
    private static UINode Picture(Transform card, UIFashionPanel panel)
    {
        var frame = UiKit.Shape(card, "Prop Frame", UiKit.Top, FrameSize, new Vector2(0f, 450f), ImageShape.RoundedRect, UiPalette.CardTint);
        frame.cornerRadius = 56f;
        frame.raycastTarget = false;
        // The rays' box is 672 px against the frame's 560, so it reaches 56 px past it on each
        // side. It is the frame's first child and therefore turns behind the prop.
        var rays = UiKit.Shape(frame.transform, "Prop Rays", UiKit.Centre, FrameSize * 1.2f, Vector2.Zero, ImageShape.Ray, Color.White.WithAlpha(0.9f));
        rays.rayCount = 10;
        rays.raycastTarget = false;
        rays.gameObject.AddComponent<Spinner>().degreesPerSecond = new Vector3(0f, 0f, 20f);
        panel.askPropImageMain = PropImage(frame.transform, "Prop Image", Color.White);
        // Made second and at the same size, so it covers the colour picture exactly. The black
        // tint leaves just the outline of the sprite, and fading this image out reveals the prop
        // under it.
        panel.askPropImageLocked = PropImage(frame.transform, "Prop Image Locked", Color.Black);
        var mark = UiKit.Text(frame.transform, "Question Mark", "?", 300f, Color.White, new Vector2(0f, 10f));
        panel.askPropQMarkText = UiKit.Outline(mark, UiPalette.Purple, 12f);
        return frame.node;
    }

    private static Image PropImage(Transform frame, string name, Color tint)
    {
        // No shape and no sprite are set here, only the tint and a box of 0.88 * 560 = 493 px,
        // which leaves about 34 px of frame around the picture.
        var image = UiKit.Shape(frame, name, UiKit.Centre, FrameSize * 0.88f, Vector2.Zero, ImageShape.None, tint);
        image.raycastTarget = false;
        return image;
    }

    public static UINode NoMoney(Transform main, UIFashionPanel panel)
    {
        var layer = Layer(main, "No Money Popup", out var group);
        panel.noMoneyPopupCanvasGrp = group;
        var card = UiKit.Card(layer.transform, "No Money Popup Panel", UiKit.Centre, new Vector2(820f, 780f), new Vector2(0f, 20f));
        panel.noMoneyPopupPanel = card.node;
        UiKit.Ribbon(card.transform, "No Money Title", UiKit.Top, new Vector2(720f, 140f), Vector2.Zero, UiPalette.Coral, "Not enough coins!", 68f);
        UiKit.IconAt(card.transform, "Empty Purse", Icon.Coin, UiKit.Top, 250f, new Vector2(0f, 280f));
        // Centred right of and below the middle of the 250 px coin, so that the badge overlaps its
        // lower right edge.
        var badge = UiKit.Shape(card.transform, "Cross Badge", UiKit.Top, new Vector2(100f, 100f), new Vector2(95f, 370f), ImageShape.Circle, UiPalette.Coral);
        badge.depth = 6f;
        badge.raycastTarget = false;
        UiKit.IconAt(badge.transform, "Cross", Icon.Cross, UiKit.Centre, 70f, Vector2.Zero);
        UiKit.TextBox(card.transform, "No Money Hint", "Win levels or grab free coins to buy this prop.", 44f, UiPalette.InkSoft, UiKit.Top, new Vector2(700f, 120f), new Vector2(0f, 505f));
        var ok = UiKit.Button(card.transform, "OK Button", UiKit.Top, new Vector2(360f, 150f), new Vector2(0f, 665f), UiPalette.Go, "OK");
        // Bound here because the panel keeps no field for this button, so Bind could not reach it.
        ok.onClick.AddListener(panel.OnNoMoneyOk);
        // With a single button, stepping back and confirming do the same: both close through
        // OnNoMoneyOk.
        ok.isCancel = true;
        return layer;
    }

    /// <summary>A full-screen popup layer, hidden and dead, whose dim backdrop keeps taps off the stage while it is open.</summary>
    private static UINode Layer(Transform main, string name, out CanvasGroup group)
    {
        var layer = UiKit.Stretch(main, name);
        group = UiKit.Group(layer, 0f, live: false);
        var dim = UiKit.Shape(layer.transform, name + " Dim", UiKit.Centre, Vector2.Zero, Vector2.Zero, ImageShape.Rect, UiPalette.Dim);
        dim.node.stretch = true;
        return layer;
    }
}
