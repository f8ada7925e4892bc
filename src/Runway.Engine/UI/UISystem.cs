using System.Numerics;

namespace Runway.Engine;

/// <summary>
/// Lays out every canvas, keeps the draw list (canvases by sort order, each tree depth-first in child order),
/// answers hit tests from it (last drawn first) and turns pointer presses into button clicks once per frame.
/// </summary>
internal static class UISystem
{
    private static readonly List<Canvas> canvases = new();
    private static readonly List<UINode> drawList = new();
    // What the last layout saw: another pass is needed only once something in an interface, the screen or a parent changed.
    private static bool changed = true;
    private static int laidOutHierarchy = -1;
    private static int laidOutWidth = -1;
    private static int laidOutHeight = -1;
    private static int inputFrame = -1;
    private static Button? pressed;
    private static readonly Func<Vector2, Button?> buttonAtPoint = ButtonAtPoint;
    private static readonly List<Transform> moved = new();
    // While a pass runs its own writes are not changes; a partial pass leaves the draw list as it is.
    private static bool laying;
    private static bool partial;

    /// <summary>Visible nodes in drawing order, as of the last layout pass.</summary>
    internal static IReadOnlyList<UINode> DrawList => drawList;

    /// <summary>Something the layout reads changed: the next frame that needs positions lays out again.</summary>
    internal static void MarkChanged() => changed = true;

    /// <summary>
    /// Something of one transform changed that reaches only it and what hangs under it (a move, a turn, a scale, a
    /// group's alpha or switches), not what is shown: that subtree is placed again alone (a spinning ray, a punched
    /// counter, the badge that follows the runner, a fading panel), not every node of every canvas.
    /// </summary>
    internal static void MarkSubtree(Transform t)
    {
        if (laying || changed) return;
        var placement = t.uiPlacement;
        if (placement is null || placement.Pass != Pass)
        {
            changed = true;
            return;
        }
        if (placement.Queued) return;
        placement.Queued = true;
        moved.Add(t);
    }

    internal static void Register(Canvas canvas)
    {
        changed = true;
        // Stable by sort order, then by the order canvases were enabled.
        int i = canvases.Count;
        while (i > 0 && canvases[i - 1].sortOrder > canvas.sortOrder) i--;
        canvases.Insert(i, canvas);
    }

    internal static void Unregister(Canvas canvas)
    {
        changed = true;
        canvases.Remove(canvas);
    }

    /// <summary>Lays out when anything the last pass read has changed since; otherwise every node is still where it was.</summary>
    internal static void EnsureLayout()
    {
        if (changed || laidOutHierarchy != Transform.hierarchyVersion || laidOutWidth != Screen.width || laidOutHeight != Screen.height) Layout();
        else if (moved.Count > 0) PlaceMoved();
    }

    /// <summary>Places each moved transform's subtree from what its parent handed it last; what is shown stays the same.</summary>
    private static void PlaceMoved()
    {
        laying = partial = true;
        for (int i = 0; i < moved.Count; i++)
        {
            var t = moved[i];
            var p = t.uiPlacement!;
            p.Queued = false;
            if (p.Pass == Pass) Visit(t, p.Parent, p.ParentWorld, p.ParentDraw, p.State);
        }
        moved.Clear();
        laying = partial = false;
    }

    private static void ForgetMoved()
    {
        foreach (var t in moved) t.uiPlacement!.Queued = false;
        moved.Clear();
    }

    /// <summary>Counts the layout passes; a transform remembers the one that placed it.</summary>
    internal static int Pass { get; private set; }

    internal static void Layout()
    {
        Pass++;
        laying = true;
        ForgetMoved();
        drawList.Clear();
        SortBySortOrder();
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.isActiveAndEnabled && !IsNested(canvas)) LayoutCanvas(canvas);
        }
        // The pass's own writes (anchor offsets, the canvas scale) are not changes.
        changed = false;
        laying = false;
        laidOutHierarchy = Transform.hierarchyVersion;
        laidOutWidth = Screen.width;
        laidOutHeight = Screen.height;
    }

    /// <summary>The topmost node under the point that catches touches, on a path where every group blocks.</summary>
    internal static UINode? HitTest(Vector2 point)
    {
        EnsureLayout();
        for (int i = drawList.Count - 1; i >= 0; i--)
        {
            var node = drawList[i];
            if (node.groupsBlock && node.IsRaycastTarget() && node.ContainsScreenPoint(point)) return node;
        }
        return null;
    }

    internal static bool IsPointerOver(Vector2 point) => HitTest(point) is not null;

    /// <summary>
    /// Pointer down then up over the same interactable button clicks it, also when both fall between two frames.
    /// Runs once per frame.
    /// </summary>
    internal static void ProcessFrame()
    {
        if (inputFrame == Time.frameCount) return;
        inputFrame = Time.frameCount;
        var raw = Input.Raw;
        // The frame is laid out either way; only a press or a held button needs to know what lies under the pointer.
        EnsureLayout();
        // While something covers the game only the overlays' buttons are reached, as a click would reach them.
        KeyboardFocus.ProcessFrame(drawList, buttonAtPoint);
        if (pressed is null && !raw.PointerPressed) return;
        var hit = HitTest(raw.PointerPosition);
        var hitButton = hit is null ? null : ButtonAt(hit);
        // A press held from an earlier frame ends before a new one starts.
        if (pressed is not null && (raw.PointerReleased || !raw.PointerHeld || !pressed.isActiveAndEnabled)) Release(hitButton, raw.PointerReleased);
        if (!raw.PointerPressed || hit is null || !SeesPress(hit.canvas) || hitButton is null || !hitButton.IsInteractable()) return;
        pressed = hitButton;
        pressed.isPressed = true;
        if (!raw.PointerHeld && raw.PointerReleased) Release(hitButton, true);
    }

    internal static void Reset()
    {
        canvases.Clear();
        drawList.Clear();
        pressed = null;
        inputFrame = -1;
        changed = true;
        ForgetMoved();
        laying = partial = false;
        KeyboardFocus.Reset();
    }

    private static void Release(Button? hitButton, bool up)
    {
        var button = pressed!;
        pressed = null;
        button.isPressed = false;
        if (up && button == hitButton && SeesPress(button.node.canvas) && button.IsInteractable()) button.onClick.Invoke();
    }

    /// <summary>Ordinary canvases see the pointer only while nothing blocks input; overlays always do.</summary>
    private static bool SeesPress(Canvas? canvas) => Input.Blockers == 0 || (canvas is not null && canvas.ignoreInputBlockers);

    /// <summary>The interactable button a press at the point would reach, as an ordinary canvas sees it.</summary>
    private static Button? ButtonAtPoint(Vector2 point)
    {
        var hit = HitTest(point);
        return hit is not null && SeesPress(hit.canvas) ? ButtonAt(hit) : null;
    }

    private static Button? ButtonAt(UINode node)
    {
        for (var t = node.transform; t is not null; t = t.parent)
        {
            var button = t.gameObject.GetComponent<Button>();
            if (button is not null && button.enabled) return button;
            if (t.gameObject.GetComponent<Canvas>() is not null) break;
        }
        return null;
    }

    private static void SortBySortOrder()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i;
            while (j > 0 && Before(c, canvases[j - 1]))
            {
                canvases[j] = canvases[j - 1];
                j--;
            }
            canvases[j] = c;
        }
    }

    private static bool Before(Canvas a, Canvas b) => a.sortOrder < b.sortOrder || (a.sortOrder == b.sortOrder && a.registration < b.registration);

    private static bool IsNested(Canvas canvas)
    {
        for (var t = canvas.transform.parent; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is { } outer && outer.isActiveAndEnabled) return true;
        return false;
    }

    private static void LayoutCanvas(Canvas canvas)
    {
        float s = Math.Max(Screen.height, 1) / Canvas.ReferenceHeight;
        var t = canvas.transform;
        t.laidOutInPass = Pass;
        t.localPosition = Vector3.Zero;
        t.layoutOffset = Vector3.Zero;
        t.localScale = new Vector3(s, s, 1f);
        canvas.scaleFactor = s;
        canvas.size = new Vector2(Math.Max(Screen.width, 1) / s, Canvas.ReferenceHeight);
        var rootNode = t.gameObject.GetComponent<UINode>();
        if (rootNode is not null)
        {
            rootNode.size = canvas.size;
            rootNode.pivot = Vector2.Zero;
        }
        var matrix = Local(t);
        var state = new LayoutInherited(1f, true, true, false, true, canvas).Enter(t.gameObject, null, t.gameObject.GetComponent<CanvasGroup>());
        Place(t, rootNode, matrix, matrix, state);
        var rect = new LayoutRect(canvas.size, Vector2.Zero);
        for (int i = 0; i < t.childCount; i++) Visit(t.GetChild(i), rect, matrix, matrix, state);
    }

    private static void Visit(Transform t, LayoutRect parent, Matrix3x2 parentWorld, Matrix3x2 parentDraw, LayoutInherited state)
    {
        // Under a hidden object, or a group that neither shows nor catches touches, a change cannot be seen or hit:
        // showing the path calls for a pass, and that pass places these too.
        if (state.Visible && (state.Alpha > 0f || state.Blocks)) t.laidOutInPass = Pass;
        Remember(t, parent, parentWorld, parentDraw, state);
        var go = t.gameObject;
        FindParts(go, out var node, out var button, out var group);
        if (node is not null)
        {
            if (node.stretch) node.size = parent.Size;
            var a = (node.anchor - parent.Pivot) * parent.Size;
            t.layoutOffset = new Vector3(a.X, a.Y, 0f);
        }
        var local = Local(t);
        float press = button?.pressFeedback ?? 1f;
        var drawLocal = press == 1f ? local : Matrix3x2.CreateScale(press) * local;
        var world = local * parentWorld;
        var draw = drawLocal * parentDraw;
        state = state.Enter(go, button, group);
        Place(t, node, world, draw, state);
        var rect = node is null ? new LayoutRect(Vector2.Zero, Vector2.Zero) : new LayoutRect(node.size, node.pivot);
        for (int i = 0; i < t.childCount; i++) Visit(t.GetChild(i), rect, world, draw, state);
    }

    private static void Remember(Transform t, LayoutRect parent, Matrix3x2 parentWorld, Matrix3x2 parentDraw, LayoutInherited state)
    {
        var p = t.uiPlacement ??= new UIPlacement();
        p.Parent = parent;
        p.ParentWorld = parentWorld;
        p.ParentDraw = parentDraw;
        p.State = state;
        p.Pass = Pass;
    }

    /// <summary>The first live node, button and group of an object, found in one walk over its components.</summary>
    private static void FindParts(GameObject go, out UINode? node, out Button? button, out CanvasGroup? group)
    {
        node = null;
        button = null;
        group = null;
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.destroyed) continue;
            if (c is UINode n) node ??= n;
            else if (c is Button b) button ??= b;
            else if (c is CanvasGroup g) group ??= g;
        }
    }

    private static void Place(Transform t, UINode? node, Matrix3x2 world, Matrix3x2 draw, LayoutInherited state)
    {
        if (node is null || node.destroyed) return;
        node.world = world;
        node.drawMatrix = draw;
        node.alpha = state.Alpha;
        node.groupsInteractable = state.Interactable;
        node.groupsBlock = state.Blocks;
        node.greyed = state.Greyed;
        node.canvas = state.Canvas;
        node.screenRect = Bounds(world, node.localRect);
        if (state.Visible && !partial) drawList.Add(node);
    }

    /// <summary>The 2D part of the transform's local matrix, the same one the transform itself composes.</summary>
    private static Matrix3x2 Local(Transform t)
    {
        // Only the 2D rows of scale * rotation * translation, written out: the full 4x4 products cost most of the pass.
        var s = t.localScale;
        var q = t.localRotation;
        var p = t.localPosition + t.layoutOffset;
        if (q == Quaternion.Identity) return new Matrix3x2(s.X, 0f, 0f, s.Y, p.X, p.Y);
        float xx = q.X * q.X, yy = q.Y * q.Y, zz = q.Z * q.Z;
        float xy = q.X * q.Y, wz = q.W * q.Z;
        return new Matrix3x2(
            s.X * (1f - 2f * (yy + zz)), s.X * (2f * (xy + wz)),
            s.Y * (2f * (xy - wz)), s.Y * (1f - 2f * (zz + xx)),
            p.X, p.Y);
    }

    private static Rect Bounds(Matrix3x2 m, Rect r)
    {
        var a = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        var b = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
        var c = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        var d = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
