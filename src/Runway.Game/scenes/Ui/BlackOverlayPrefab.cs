/// <summary>
/// The black layer the stage fades through for its camera cuts: a root canvas above every other interface holding a
/// full-screen black image in a hidden, dead group, with <see cref="UIBlackBg"/> on the root.
/// </summary>
public static class BlackOverlayPrefab
{
    public const int SortOrder = 1000;

    /// <summary>
    /// With <paramref name="surviveLoads"/> the overlay is kept across scene loads (the entry scene's one, made once at
    /// launch); a level's own overlay then removes itself, as the component keeps only the first.
    /// </summary>
    public static GameObject Build(bool surviveLoads = false)
    {
        var canvas = UiKit.Canvas("Black Overlay", SortOrder);
        var black = UiKit.Shape(canvas.transform, "Black", UiKit.Centre, System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero, ImageShape.Rect, Color.Black);
        black.node.stretch = true;
        var overlay = canvas.gameObject.AddComponent<UIBlackBg>();
        overlay.blackCanvasGrp = UiKit.Group(black.node, 0f, live: false);
        if (surviveLoads) EngineObject.DontDestroyOnLoad(canvas.gameObject);
        return canvas.gameObject;
    }
}
