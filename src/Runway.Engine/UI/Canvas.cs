using System.Numerics;

namespace Runway.Engine;

/// <summary>
/// The root of a screen-space interface tree. Each layout pass scales it so that it is 1920 reference units tall
/// and <c>Screen.width / scaleFactor</c> wide, origin at the top-left of the window. Higher sort orders draw on top.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    private static int nextRegistration;

    private int drawOrder;

    public int sortOrder
    {
        get => drawOrder;
        set
        {
            drawOrder = value;
            UISystem.MarkChanged();
        }
    }

    /// <summary>Overlays that cover the game (the advertisement stand-in) take clicks while input is blocked.</summary>
    public bool ignoreInputBlockers { get; set; }

    /// <summary>Screen pixels per reference unit, as of the last layout pass.</summary>
    public float scaleFactor { get; internal set; } = 1f;

    /// <summary>The canvas rectangle in reference units, as of the last layout pass.</summary>
    public Vector2 size { get; internal set; } = new(ReferenceWidth, ReferenceHeight);

    internal int registration;

    /// <summary>
    /// The shown nodes of every canvas in drawing order (canvases by sort order, each tree depth-first in child order),
    /// as of the last layout pass: a render step sees the frame's layout, made after LateUpdate.
    /// </summary>
    public static IReadOnlyList<UINode> drawList => UISystem.DrawList;

    /// <summary>Lays out every canvas now, so positions read in this frame are current.</summary>
    public static void ForceUpdateCanvases() => UISystem.Layout();

    protected override void OnEnable()
    {
        registration = nextRegistration++;
        UISystem.Register(this);
    }

    /// <summary>Lays out before anything's first frame runs, so positions read in Start are already in pixels.</summary>
    protected override void Start() => UISystem.Layout();

    protected override void OnDisable() => UISystem.Unregister(this);

    protected override void Update() => UISystem.ProcessFrame();
}
