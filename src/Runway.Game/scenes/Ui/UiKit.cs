using System.Numerics;

/// <summary>
/// Small constructors for interface elements, so every screen shares one look: rounded panels with soft shadows,
/// raised buttons with a darker lip, outlined bold text. Positions are reference units from the anchor point.
/// </summary>
internal static class UiKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    /// <summary>A root object, switched off at once so that every field is set before anything wakes.</summary>
    public static GameObject Root(string name)
    {
        var root = new GameObject(name);
        root.SetActive(false);
        return root;
    }

    /// <summary>An inactive root canvas with a node filling the window.</summary>
    public static Canvas Canvas(string name, int sortOrder)
    {
        var root = Root(name);
        root.AddComponent<UINode>();
        var canvas = root.AddComponent<Canvas>();
        canvas.sortOrder = sortOrder;
        return canvas;
    }

    public static UINode Node(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, Vector2? pivot = null)
    {
        var node = new GameObject(name, parent).AddComponent<UINode>();
        node.anchor = anchor;
        node.size = size;
        node.pivot = pivot ?? Centre;
        node.transform.localPosition = new Vector3(offset, 0f);
        return node;
    }

    /// <summary>A node as large as its parent: layers, backdrops, touch areas.</summary>
    public static UINode Stretch(Transform parent, string name)
    {
        var node = Node(parent, name, Centre, Vector2.Zero, Vector2.Zero);
        node.stretch = true;
        return node;
    }

    public static CanvasGroup Group(UINode node, float alpha, bool live)
    {
        var group = node.gameObject.AddComponent<CanvasGroup>();
        group.alpha = alpha;
        group.SetLive(live);
        return group;
    }

    public static Image Shape(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, ImageShape shape, Color colour, Vector2? pivot = null)
    {
        var image = Node(parent, name, anchor, size, offset, pivot).gameObject.AddComponent<Image>();
        image.shape = shape;
        image.color = colour;
        return image;
    }

    /// <summary>A rounded card with a soft shadow.</summary>
    public static Image Card(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, Vector2? pivot = null)
    {
        var card = Shape(parent, name, anchor, size, offset, ImageShape.RoundedRect, UiPalette.Card, pivot);
        card.cornerRadius = 64f;
        card.shadow = true;
        return card;
    }

    /// <summary>A pill as tall as given, fully rounded.</summary>
    public static Image Pill(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, Color colour)
    {
        var pill = Shape(parent, name, anchor, size, offset, ImageShape.RoundedRect, colour);
        pill.cornerRadius = size.Y * 0.5f;
        return pill;
    }

    /// <summary>A coloured banner with a raised lip and an outlined title, straddling its anchor point.</summary>
    public static Image Ribbon(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, Color colour, string title, float fontSize)
    {
        var ribbon = Shape(parent, name, anchor, size, offset, ImageShape.RoundedRect, colour);
        ribbon.cornerRadius = 40f;
        ribbon.depth = 12f;
        ribbon.gradient = 0.12f;
        ribbon.shadow = true;
        var label = Text(ribbon.transform, name + " Text", title, fontSize, Color.White, new Vector2(0f, -4f));
        Outline(label, Darker(colour, 0.5f), 6f);
        return ribbon;
    }

    public static Image IconAt(Transform parent, string name, Icon icon, Vector2 anchor, float size, Vector2 offset, Vector2? pivot = null)
    {
        var image = Node(parent, name, anchor, new Vector2(size, size), offset, pivot).gameObject.AddComponent<Image>();
        image.icon = icon;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>One line of text filling its parent, centred on it plus an offset.</summary>
    public static Label Text(Transform parent, string name, string text, float size, Color colour, Vector2 offset)
    {
        var node = Stretch(parent, name);
        node.transform.localPosition = new Vector3(offset, 0f);
        var label = node.gameObject.AddComponent<Label>();
        label.text = text;
        label.fontSize = size;
        label.color = colour;
        label.wordWrap = false;
        return label;
    }

    /// <summary>Text wrapped inside a box of its own.</summary>
    public static Label TextBox(Transform parent, string name, string text, float size, Color colour, Vector2 anchor, Vector2 box, Vector2 offset)
    {
        var label = Node(parent, name, anchor, box, offset).gameObject.AddComponent<Label>();
        label.text = text;
        label.fontSize = size;
        label.color = colour;
        label.lineSpacing = 1.2f;
        return label;
    }

    public static Label Outline(Label label, Color colour, float width)
    {
        label.outline = colour;
        label.outlineWidth = width;
        return label;
    }

    /// <summary>A raised, rounded button with a white outlined caption and an optional icon beside it, centred together.</summary>
    public static Button Button(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, Color colour, string caption, Icon icon = Icon.None, bool iconFirst = false)
    {
        var image = Pill(parent, name, anchor, size, offset, colour);
        image.depth = 14f;
        image.gradient = 0.1f;
        image.shadow = true;
        var label = Text(image.transform, name + " Text", caption, size.Y * 0.42f, Color.White, new Vector2(0f, -4f));
        Outline(label, Darker(colour, 0.45f), 5f);
        if (icon != Icon.None) PlaceIcon(image.transform, name, icon, label, size.Y * 0.55f, iconFirst);
        var button = image.gameObject.AddComponent<Button>();
        button.focusPriority = FocusPriority(colour);
        return button;
    }

    /// <summary>Enter presses a panel's go button first, then its reward button; the colours say which is which.</summary>
    private static int FocusPriority(Color colour) => colour == UiPalette.Go ? 2 : colour == UiPalette.Reward ? 1 : 0;

    /// <summary>Puts the icon beside the caption, the two centred as one group on the button.</summary>
    private static void PlaceIcon(Transform button, string name, Icon icon, Label label, float iconSize, bool iconFirst)
    {
        const float gap = 22f;
        float width = label.preferredWidth;
        float total = width + gap + iconSize;
        float side = iconFirst ? -1f : 1f;
        label.transform.localPosition = new Vector3(-side * (total * 0.5f - width * 0.5f), -4f, 0f);
        IconAt(button, name + " Icon", icon, Centre, iconSize, new Vector2(side * (total * 0.5f - iconSize * 0.5f), -4f));
    }

    /// <summary>A dark pill with a coin overhanging its left end and the balance beside it; its pivot is its centre, the coins' landing point.</summary>
    public static UINode CoinCounter(Transform parent, string name, Vector2 anchor, Vector2 offset, out Label amount)
    {
        var pill = Pill(parent, name, anchor, new Vector2(330f, 110f), offset, UiPalette.HeaderPill);
        pill.raycastTarget = false;
        IconAt(pill.transform, name + " Coin", Icon.Coin, new Vector2(0f, 0.5f), 120f, new Vector2(45f, 0f));
        // The number's box is the pill right of the coin, less a margin: the counter's pop stays inside it.
        var room = Node(pill.transform, name + " Text", Centre, new Vector2(190f, 96f), new Vector2(46f, 0f));
        amount = room.gameObject.AddComponent<Label>();
        amount.text = "0";
        amount.fontSize = 62f;
        amount.color = Color.White;
        amount.wordWrap = false;
        return pill.node;
    }

    /// <summary>Shrinks a label until its widest line fits, for texts that come from level data.</summary>
    public static Label FitWidth(Label label, float maxWidth, float minSize)
    {
        while (label.preferredWidth > maxWidth && label.fontSize > minSize) label.fontSize = MathF.Max(minSize, label.fontSize * 0.92f);
        return label;
    }

    /// <summary>Shrinks a wrapped label until its lines fit its box's height.</summary>
    public static Label FitHeight(Label label, float minSize)
    {
        while (label.lineCount * label.lineHeight > label.node.size.Y && label.fontSize > minSize) label.fontSize = MathF.Max(minSize, label.fontSize * 0.92f);
        return label;
    }

    /// <summary>A small round coin that flies in a payout; inactive until launched.</summary>
    public static UINode FlyingCoin(Transform parent, int index)
    {
        var coin = IconAt(parent, "Flying Coin " + index, Icon.Coin, Centre, 96f, Vector2.Zero);
        coin.gameObject.SetActive(false);
        return coin.node;
    }

    public static Color Darker(Color c, float amount) => new(c.r * (1f - amount), c.g * (1f - amount), c.b * (1f - amount), c.a);
}
