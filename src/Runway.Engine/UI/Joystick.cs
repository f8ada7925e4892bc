using System.Numerics;

namespace Runway.Engine;

/// <summary>
/// A dynamic on-screen stick: it appears where the pointer goes down inside its node and reads the pointer's travel,
/// clamped to its radius, as axes from -1 to 1. The arrow keys (and A/D) drive it too. It catches no touches.
/// </summary>
public sealed class Joystick : Graphic
{
    private int refreshedFrame = -1;
    private Vector2 axes;

    public Joystick()
    {
        raycastTarget = false;
        color = Color.White.WithAlpha(0.35f);
    }

    /// <summary>Travel for full deflection, in reference units.</summary>
    public float radius { get; set; } = 140f;

    public float Horizontal
    {
        get
        {
            Refresh();
            return axes.X;
        }
    }

    /// <summary>Up is positive.</summary>
    public float Vertical
    {
        get
        {
            Refresh();
            return axes.Y;
        }
    }

    public bool isDragging { get; private set; }

    /// <summary>Where the pointer went down, in screen pixels.</summary>
    public Vector2 origin { get; private set; }

    /// <summary>The knob: the origin plus the clamped travel, in screen pixels.</summary>
    public Vector2 knobPosition { get; private set; }

    /// <summary>The radius in screen pixels, as laid out.</summary>
    public float pixelRadius => radius * new Vector2(node.world.M11, node.world.M12).Length();

    protected override void Update() => Refresh();

    protected override void OnDisable()
    {
        isDragging = false;
        axes = Vector2.Zero;
    }

    internal void Refresh()
    {
        if (refreshedFrame == Time.frameCount) return;
        refreshedFrame = Time.frameCount;
        if (!isActiveAndEnabled)
        {
            axes = Vector2.Zero;
            return;
        }
        UISystem.EnsureLayout();
        var pointer = Input.pointerPosition;
        if (Input.GetMouseButtonDown(0) && node.ContainsScreenPoint(pointer))
        {
            isDragging = true;
            origin = pointer;
        }
        if (!Input.GetMouseButton(0)) isDragging = false;
        axes = isDragging ? Drag(pointer) : Keys();
    }

    private Vector2 Drag(Vector2 pointer)
    {
        float r = pixelRadius;
        var travel = pointer - origin;
        if (r <= 0f) travel = Vector2.Zero;
        else if (travel.Length() > r) travel = Vector2.Normalize(travel) * r;
        knobPosition = origin + travel;
        return r <= 0f ? Vector2.Zero : new Vector2(travel.X / r, -travel.Y / r);
    }

    private static Vector2 Keys()
    {
        float x = (Input.GetKey(KeyCode.RightArrow) || Input.GetKey(KeyCode.D) ? 1f : 0f)
                - (Input.GetKey(KeyCode.LeftArrow) || Input.GetKey(KeyCode.A) ? 1f : 0f);
        float y = (Input.GetKey(KeyCode.UpArrow) ? 1f : 0f) - (Input.GetKey(KeyCode.DownArrow) ? 1f : 0f);
        return new Vector2(x, y);
    }
}
