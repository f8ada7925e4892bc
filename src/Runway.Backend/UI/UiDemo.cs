/*
 * Builds a fixed win screen from canvas nodes: a header, sun rays, a panel with stars, reward and
 * buttons, a NEXT button and a row of badges. Build makes the canvas and passes its transform to
 * the section methods, which nest their parts under it. Shape, IconAt and Text each place their
 * node through Node, and Button combines the three. Texts, sizes and colours are literals, so no
 * game state is read, and a second call to Build makes another canvas.
 */
using System.Numerics;
using Runway.Engine;
using Color = Runway.Engine.Color;
using Image = Runway.Engine.Image;

namespace Runway.Backend.UI;

/// <summary>A win-panel-like screen that shows the toolkit's pieces together; built into the active scene.</summary>
public static class UiDemo
{
    private static readonly Color Pink = Color.Hex(0xFF5C9D);
    /// <summary>
    /// Button derives the text outline from the face colour it is given, so a change here alters
    /// both.
    /// </summary>
    private static readonly Color GoldButton = Color.Hex(0xFFBE2E);
    private static readonly Color GreyButton = Color.Hex(0xB9B4CB);
    private static readonly Color GreenButton = Color.Hex(0x36C45A);

    public static Canvas Build()
    {
        var canvas = new GameObject("UI Demo").AddComponent<Canvas>();
        Header(canvas.transform);
        var rays = Shape(canvas.transform, "Sun Rays", new(0.5f, 0.5f), new(1300f, 1300f), new(0f, -330f), ImageShape.Ray, Color.Hex(0xFFF6C2, 0.85f));
        rays.rayCount = 14;
        rays.transform.localEulerAngles = new Vector3(0f, 0f, 8f);
        WinPanel(canvas.transform);
        var next = Button(canvas.transform, "Next", new(0.5f, 1f), new(460f, 160f), new(0f, -250f), GreenButton, "NEXT", Icon.Arrow);
        // Parented to the button and anchored to the middle of its x = 1 side, so the hand keeps
        // its place there when the button moves.
        var hand = Node(next.transform, "Hand", new(1f, 0.5f), new(200f, 200f), new(90f, 70f));
        hand.gameObject.AddComponent<Image>().icon = Icon.Hand;
        hand.transform.localEulerAngles = new Vector3(0f, 0f, -28f);
        IconRow(canvas.transform);
        return canvas;
    }

    /// <summary>
    /// Both plates use their anchor as pivot, so the offset is the gap between canvas corner and
    /// plate corner; x is -40 at the x = 1 side because inwards is negative there.
    /// </summary>
    private static void Header(Transform canvas)
    {
        var level = Shape(canvas, "Level", new(0f, 0f), new(330f, 110f), new(40f, 60f), ImageShape.RoundedRect, Color.Hex(0x2E2450, 0.55f), new(0f, 0f));
        level.cornerRadius = 55f;
        Text(level.transform, "Level Text", "LEVEL 07", 60f, Color.White, Vector2.Zero);
        var coins = Shape(canvas, "Coins Panel", new(1f, 0f), new(330f, 110f), new(-40f, 60f), ImageShape.RoundedRect, Color.Hex(0x2E2450, 0.55f), new(1f, 0f));
        coins.cornerRadius = 55f;
        IconAt(coins.transform, "Coin", Icon.Coin, new(0f, 0.5f), 120f, new(45f, 0f));
        Text(coins.transform, "Coins Text", "1250", 62f, Color.White, new(40f, 0f));
    }

    /// <summary>
    /// Rows are centred on offsets from the panel's y = 0 edge, so check half heights before moving
    /// one: the 180-high claim button at 780 covers 690 to 870, the 120-high decline button at 960
    /// covers 900 to 1020, within 1080.
    /// </summary>
    private static void WinPanel(Transform canvas)
    {
        var panel = Shape(canvas, "Win Panel", new(0.5f, 0.5f), new(920f, 1080f), new(0f, 60f), ImageShape.RoundedRect, Color.White);
        panel.cornerRadius = 64f;
        panel.shadow = true;
        // A zero offset centres the ribbon on the panel's edge, so 75 of its 150 units stick out.
        var ribbon = Shape(panel.transform, "Ribbon", new(0.5f, 0f), new(780f, 150f), Vector2.Zero, ImageShape.RoundedRect, Pink);
        ribbon.cornerRadius = 40f;
        ribbon.depth = 12f;
        ribbon.gradient = 0.12f;
        var title = Text(ribbon.transform, "Title", "AWESOME!", 92f, Color.White, Vector2.Zero);
        title.outline = Color.Hex(0xB0266A);
        title.outlineWidth = 6f;
        Stars(panel.transform);
        Reward(panel.transform);
        Button(panel.transform, "Coins 6x", new(0.5f, 0f), new(660f, 180f), new(0f, 780f), GoldButton, "CLAIM x6", Icon.Play);
        var decline = Button(panel.transform, "No Thanks", new(0.5f, 0f), new(440f, 120f), new(0f, 960f), GreyButton, "NO THANKS", Icon.None);
        // Replaces the size Button derived from the height, 120 * 0.42 = 50.4; the label exists
        // because Button has just added it as a child.
        decline.GetComponentInChildren<Label>()!.fontSize = 52f;
    }

    /// <summary>
    /// The outer stars mirror each other in x and tilt; the grey tint alone marks the third as not
    /// earned.
    /// </summary>
    private static void Stars(Transform panel)
    {
        IconAt(panel, "Star 1", Icon.Star, new(0.5f, 0f), 190f, new(-230f, 250f)).transform.localEulerAngles = new Vector3(0f, 0f, -12f);
        IconAt(panel, "Star 2", Icon.Star, new(0.5f, 0f), 250f, new(0f, 215f));
        var grey = IconAt(panel, "Star 3", Icon.Star, new(0.5f, 0f), 190f, new(230f, 250f));
        grey.color = Color.Hex(0xD9D4E6);
        grey.transform.localEulerAngles = new Vector3(0f, 0f, 12f);
    }

    private static void Reward(Transform panel)
    {
        var reward = Shape(panel, "Coins This Level", new(0.5f, 0f), new(560f, 170f), new(0f, 450f), ImageShape.RoundedRect, Color.Hex(0xFFF3D1));
        reward.cornerRadius = 85f;
        IconAt(reward.transform, "Coin", Icon.Coin, new(0f, 0.5f), 140f, new(95f, 0f));
        var amount = Text(reward.transform, "Coins This Level Text", "+210", 120f, Color.Hex(0xFFC21F), new(50f, 0f));
        amount.outline = Color.Hex(0x8A4B0F);
        amount.outlineWidth = 7f;
        var track = Shape(panel, "Progress", new(0.5f, 0f), new(560f, 46f), new(0f, 650f), ImageShape.RoundedRect, Color.Hex(0xEDE6F7));
        track.cornerRadius = 23f;
        // Shares the track's size and centre, so fillAmount alone sets how far the bar reaches.
        var bar = Shape(track.transform, "Progress Fill", new(0.5f, 0.5f), new(560f, 46f), Vector2.Zero, ImageShape.RoundedRect, Color.Hex(0xB07CFF));
        bar.cornerRadius = 23f;
        bar.fillAmount = 0.62f;
        bar.gradient = 0.15f;
    }

    private static void IconRow(Transform canvas)
    {
        var colours = new[] { Color.Hex(0x7B5CE6), Color.Hex(0x7B5CE6), Color.Hex(0x36C45A), Color.Hex(0xF0506E) };
        var icons = new[] { Icon.Lock, Icon.QuestionMark, Icon.Check, Icon.Cross };
        // The arrays pair up by index, so a new icon needs a colour too. Centres fall at -270,
        // -90, 90 and 270; a fifth badge would need a new start value to keep the row centred.
        for (int i = 0; i < icons.Length; i++)
        {
            var badge = Shape(canvas, icons[i] + " Badge", new(0.5f, 1f), new(120f, 120f), new(-270f + i * 180f, -80f), ImageShape.Circle, colours[i]);
            badge.depth = 8f;
            IconAt(badge.transform, icons[i].ToString(), icons[i], new(0.5f, 0.5f), 84f, Vector2.Zero);
        }
    }

    /// <summary>
    /// Proportions follow the height: at 160 the corner radius is 80, the text 67.2 and the icon
    /// 88, centred 88 in from the x = 1 side.
    /// </summary>
    private static Button Button(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, Color colour, string text, Icon icon)
    {
        var image = Shape(parent, name, anchor, size, offset, ImageShape.RoundedRect, colour);
        image.cornerRadius = size.Y * 0.5f;
        image.depth = 14f;
        image.gradient = 0.1f;
        image.shadow = true;
        // With an icon the text shifts by 0.3 of the height to make room, 48 units at 160; text
        // and icon share the -4 so they stay level.
        var label = Text(image.transform, name + " Text", text, size.Y * 0.42f, Color.White, new(icon == Icon.None ? 0f : -size.Y * 0.3f, -4f));
        label.outline = UiColors.Shade(colour, -0.45f);
        label.outlineWidth = 5f;
        if (icon != Icon.None) IconAt(image.transform, name + " Icon", icon, new(1f, 0.5f), size.Y * 0.55f, new(-size.Y * 0.55f, -4f));
        return image.gameObject.AddComponent<Button>();
    }

    /// <summary>
    /// A missing pivot means the centre. It is nullable because (0, 0) is a real pivot, which the
    /// level plate uses.
    /// </summary>
    private static UINode Node(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, Vector2? pivot = null)
    {
        var node = new GameObject(name, parent).AddComponent<UINode>();
        node.anchor = anchor;
        node.size = size;
        node.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        node.transform.localPosition = new Vector3(offset, 0f);
        return node;
    }

    private static Image Shape(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, ImageShape shape, Color colour, Vector2? pivot = null)
    {
        var image = Node(parent, name, anchor, size, offset, pivot).gameObject.AddComponent<Image>();
        image.shape = shape;
        image.color = colour;
        return image;
    }

    private static Image IconAt(Transform parent, string name, Icon icon, Vector2 anchor, float size, Vector2 offset)
    {
        var image = Node(parent, name, anchor, new Vector2(size, size), offset).gameObject.AddComponent<Image>();
        image.icon = icon;
        // Keeps an icon lying over a button from being the target of the pointer itself.
        image.raycastTarget = false;
        return image;
    }

    private static Label Text(Transform parent, string name, string text, float size, Color colour, Vector2 offset)
    {
        // The size is left at zero because the node is set to stretch instead of having a size of
        // its own.
        var node = Node(parent, name, new(0.5f, 0.5f), Vector2.Zero, offset);
        node.stretch = true;
        var label = node.gameObject.AddComponent<Label>();
        label.text = text;
        label.fontSize = size;
        label.color = colour;
        label.wordWrap = false;
        return label;
    }
}
