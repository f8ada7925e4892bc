using System.Numerics;

/// <summary>The hazard flash: four soft bands along the window's edges, invisible until a hazard hits.</summary>
internal static class ScreenFlashBuilder
{
    public const float Band = 70f;

    private static readonly Color Hazard = Color.Hex(0xFF5A36);

    public static ScreenFlash Build(Transform canvas)
    {
        var layer = UiKit.Stretch(canvas, "Hazard Flash");
        var flash = layer.gameObject.AddComponent<ScreenFlash>();
        flash.group = UiKit.Group(layer, 0f, live: false);
        Edge(layer.transform, "Top", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), horizontal: true);
        Edge(layer.transform, "Bottom", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), horizontal: true);
        Edge(layer.transform, "Left", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), horizontal: false);
        Edge(layer.transform, "Right", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), horizontal: false);
        return flash;
    }

    private static void Edge(Transform layer, string name, Vector2 anchor, Vector2 pivot, bool horizontal)
    {
        // Long enough for any window shape: the canvas is 1920 units tall and as wide as the window makes it.
        var size = horizontal ? new Vector2(8000f, Band) : new Vector2(Band, 2000f);
        var band = UiKit.Shape(layer, "Flash " + name, anchor, size, Vector2.Zero, ImageShape.Rect, Hazard.WithAlpha(0.55f), pivot);
        band.raycastTarget = false;
    }
}
