using System.Numerics;

/// <summary>The price tag copied over every locked prop: a gold pill with a coin, pointing down at the prop.</summary>
internal static class PriceTagBuilder
{
    public static UIFashionPropPriceTag Template(Transform container)
    {
        var root = UiKit.Node(container, "Price Tag", UiKit.Centre, new Vector2(250f, 150f), Vector2.Zero, new Vector2(0.5f, 1f));
        root.gameObject.SetActive(false);
        var tag = root.gameObject.AddComponent<UIFashionPropPriceTag>();
        // The whole tag is a button: a tap on the price selects its prop (the panel binds each copy).
        root.gameObject.AddComponent<Button>();
        tag.canvasGrp = UiKit.Group(root, 0f, live: true);
        // Drawn first, so it runs under the pill and under every tag placed after it.
        var leader = UiKit.Shape(root.transform, "Leader", UiKit.Bottom, new Vector2(7f, 0f), Vector2.Zero, ImageShape.RoundedRect, UiPalette.Reward, new Vector2(0.5f, 0f));
        leader.cornerRadius = 3.5f;
        leader.outline = Color.White;
        leader.outlineWidth = 2f;
        leader.raycastTarget = false;
        leader.gameObject.SetActive(false);
        tag.leader = leader.node;
        var pointer = UiKit.Shape(root.transform, "Pointer", UiKit.Bottom, new Vector2(44f, 44f), new Vector2(0f, -34f), ImageShape.RoundedRect, UiPalette.Reward);
        pointer.cornerRadius = 8f;
        pointer.transform.localEulerAngles = new Vector3(0f, 0f, 45f);
        pointer.raycastTarget = false;
        tag.pointer = pointer.node;
        var pill = UiKit.Pill(root.transform, "Pill", UiKit.Top, new Vector2(250f, 100f), new Vector2(0f, 50f), UiPalette.Reward);
        pill.depth = 8f;
        pill.gradient = 0.12f;
        pill.shadow = true;
        pill.outline = Color.White;
        pill.outlineWidth = 5f;
        UiKit.IconAt(pill.transform, "Coin", Icon.Coin, new Vector2(0f, 0.5f), 84f, new Vector2(52f, -2f));
        var price = UiKit.Text(pill.transform, "Price Text", "0", 60f, Color.White, new Vector2(32f, -3f));
        tag.priceText = UiKit.Outline(price, UiPalette.GoldOutline, 6f);
        return tag;
    }
}
