using System.Numerics;

/// <summary>The price tag copied over every locked prop: a gold pill with a coin, pointing down at the prop.</summary>
internal static class PriceTagBuilder
{
    public static UIFashionPropPriceTag Template(Transform container)
    {
        var root = UiKit.Node(container, "Price Tag", UiKit.Centre, new Vector2(250f, 150f), Vector2.Zero, new Vector2(0.5f, 1f));
        root.gameObject.SetActive(false);
        var tag = root.gameObject.AddComponent<UIFashionPropPriceTag>();
        tag.canvasGrp = UiKit.Group(root, 0f, live: true);
        var pointer = UiKit.Shape(root.transform, "Pointer", UiKit.Bottom, new Vector2(44f, 44f), new Vector2(0f, -34f), ImageShape.RoundedRect, UiPalette.Reward);
        pointer.cornerRadius = 8f;
        pointer.transform.localEulerAngles = new Vector3(0f, 0f, 45f);
        pointer.raycastTarget = false;
        var pill = UiKit.Pill(root.transform, "Pill", UiKit.Top, new Vector2(250f, 100f), new Vector2(0f, 50f), UiPalette.Reward);
        pill.depth = 8f;
        pill.gradient = 0.12f;
        pill.shadow = true;
        pill.outline = Color.White;
        pill.outlineWidth = 5f;
        pill.raycastTarget = false;
        UiKit.IconAt(pill.transform, "Coin", Icon.Coin, new Vector2(0f, 0.5f), 84f, new Vector2(52f, -2f));
        var price = UiKit.Text(pill.transform, "Price Text", "0", 60f, Color.White, new Vector2(32f, -3f));
        tag.priceText = UiKit.Outline(price, UiPalette.GoldOutline, 6f);
        return tag;
    }
}
