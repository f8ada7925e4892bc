using System.Numerics;

namespace Runway.Engine;

/// <summary>
/// An interface element's rectangle. Its transform's local position is the offset from the anchor point in the
/// parent's rectangle, in reference units; the layout pass writes the anchor point into the transform, so
/// <c>transform.position</c> is the pivot in screen pixels.
/// </summary>
public sealed class UINode : Behaviour
{
    internal readonly List<Graphic> ownGraphics = new();
    private Vector2 anchorPoint = new(0.5f, 0.5f);
    private Vector2 pivotPoint = new(0.5f, 0.5f);
    private Vector2 nodeSize = new(100f, 100f);
    private bool stretched;

    /// <summary>Where the node hangs in its parent's rectangle: (0,0) top-left, (1,1) bottom-right.</summary>
    public Vector2 anchor
    {
        get => anchorPoint;
        set => Change(ref anchorPoint, value);
    }

    /// <summary>The point of the node that sits on the anchor, as a fraction of its own size.</summary>
    public Vector2 pivot
    {
        get => pivotPoint;
        set => Change(ref pivotPoint, value);
    }

    /// <summary>Width and height in reference units (the canvas is 1920 units tall).</summary>
    public Vector2 size
    {
        get => nodeSize;
        set => Change(ref nodeSize, value);
    }

    /// <summary>When set, the layout makes the node as large as its parent's rectangle (backdrops, touch areas).</summary>
    public bool stretch
    {
        get => stretched;
        set
        {
            stretched = value;
            UISystem.MarkChanged();
        }
    }

    /// <summary>The node's bounds in screen pixels as of the last layout pass.</summary>
    public Rect screenRect { get; internal set; }

    /// <summary>Local units to screen pixels, as laid out (hit tests).</summary>
    internal Matrix3x2 world = Matrix3x2.Identity;

    /// <summary>Local units to screen pixels with the buttons' press feedback, as laid out: where to draw.</summary>
    public Matrix3x2 drawMatrix { get; internal set; } = Matrix3x2.Identity;

    internal float alpha = 1f;
    internal bool groupsInteractable = true;
    internal bool groupsBlock = true;
    internal Canvas? canvas;

    /// <summary>Whether a button that takes no clicks, on the node or above it, greys the node, as of the last layout pass.</summary>
    public bool greyed { get; internal set; }

    /// <summary>The images, labels and sticks drawn in the node's rectangle, in the order they were added.</summary>
    public IReadOnlyList<Graphic> graphics => ownGraphics;

    /// <summary>The node's rectangle in its own units, the pivot at the origin.</summary>
    public Rect localRect => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    /// <summary>Alpha after every canvas group above, as of the last layout pass.</summary>
    public float effectiveAlpha => alpha;

    /// <summary>Whether a screen point falls inside the node's (possibly rotated or scaled) rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 point)
    {
        if (!Matrix3x2.Invert(world, out var inverse)) return false;
        var local = Vector2.Transform(point, inverse);
        var r = localRect;
        return local.X >= r.xMin && local.X <= r.xMax && local.Y >= r.yMin && local.Y <= r.yMax;
    }

    internal bool IsRaycastTarget()
    {
        foreach (var g in ownGraphics)
            if (g.raycastTarget && g.enabled && !g.destroyed) return true;
        return false;
    }

    /// <summary>The layout writes sizes too (stretched nodes, the canvas root): only a real change calls for another pass.</summary>
    private static void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        UISystem.MarkChanged();
    }

    internal static UINode Of(GameObject go) => go.GetComponent<UINode>() ?? go.AddComponent<UINode>();
}
