using System.Numerics;

namespace Runway.Engine;

/// <summary>
/// A dynamic on-screen stick: it appears where the pointer goes down inside its node, and its axes are the knob's
/// travel from the base over the radius, from -1 to 1. The base never lies further than the radius behind the finger:
/// past it, the finger drags the base along. With a <see cref="fullDeflectionSpeed"/> the base also trails the
/// moving finger and catches up when it rests, so the axes follow the finger's speed: a drag steers by its length
/// whatever the window's size, and turning the finger round turns the stick round at once. The arrow keys (and
/// A/D) and a gamepad's d-pad drive it too, at <see cref="keyDeflection"/>; the pad's left stick drives it up to the
/// same deflection, in proportion to its lean past a small dead zone. It catches no touches.
/// </summary>
public sealed class Joystick : Graphic
{
    private int refreshedFrame = -1;
    private Vector2 axes;
    private Vector2 travel;
    private Vector2 lastPointer;
    private bool dragging;
    private Vector2 originAt;
    private Vector2 knobAt;

    public Joystick()
    {
        raycastTarget = false;
        color = Color.White.WithAlpha(0.35f);
    }

    /// <summary>Travel for full deflection, in reference units.</summary>
    public float radius { get; set; } = 140f;

    /// <summary>
    /// The finger speed, in window widths per second, that deflects the stick fully; the base trails the finger by
    /// the distance it covers in radius / speed. Zero keeps the base where the finger went down until it is dragged.
    /// </summary>
    public float fullDeflectionSpeed { get; set; }

    /// <summary>Deflection while a key is held, from 0 to 1.</summary>
    public float keyDeflection { get; set; } = 1f;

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

    /// <summary>
    /// Whether a finger holds the stick. Like the axes, the drawn state (this, the origin, the knob) is brought up to
    /// date with this frame's input when read, so a stick switched on after the Update phase shows the press that did it.
    /// </summary>
    public bool isDragging
    {
        get
        {
            Refresh();
            return dragging;
        }
    }

    /// <summary>The base, in screen pixels: where the pointer went down, or where the finger has dragged it since.</summary>
    public Vector2 origin
    {
        get
        {
            Refresh();
            return originAt;
        }
    }

    /// <summary>The knob: the origin plus the clamped travel, in screen pixels.</summary>
    public Vector2 knobPosition
    {
        get
        {
            Refresh();
            return knobAt;
        }
    }

    /// <summary>The radius in screen pixels, as laid out.</summary>
    public float pixelRadius => radius * new Vector2(node.world.M11, node.world.M12).Length();

    /// <summary>The finger speed for full deflection, in screen pixels per second; zero when the base does not trail.</summary>
    public float pixelFullDeflectionSpeed => fullDeflectionSpeed * Screen.width;

    protected override void Update() => Refresh();

    protected override void OnDisable()
    {
        dragging = false;
        axes = travel = Vector2.Zero;
    }

    private void Refresh()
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
            dragging = true;
            travel = Vector2.Zero;
            lastPointer = pointer;
        }
        if (!Input.GetMouseButton(0)) dragging = false;
        axes = dragging ? Drag(pointer) : Keys();
    }

    private Vector2 Drag(Vector2 pointer)
    {
        float r = pixelRadius;
        travel = Trail(travel, pointer - lastPointer, Time.unscaledDeltaTime, r);
        if (travel.Length() > r) travel = r > 0f ? Vector2.Normalize(travel) * r : Vector2.Zero;
        lastPointer = pointer;
        originAt = pointer - travel;
        knobAt = pointer;
        return r <= 0f ? Vector2.Zero : new Vector2(travel.X / r, -travel.Y / r);
    }

    /// <summary>
    /// The knob's travel after the finger moved by <paramref name="moved"/> in <paramref name="dt"/>: a base that
    /// trails with lag t = radius / full speed ends up u·t behind a finger moving at speed u. Solved exactly for a
    /// steady speed within the frame, so the result does not depend on the frame rate.
    /// </summary>
    private Vector2 Trail(Vector2 before, Vector2 moved, float dt, float r)
    {
        float speed = pixelFullDeflectionSpeed;
        if (speed <= 0f || dt <= 0f) return before + moved;
        float lag = r / speed;
        float kept = MathF.Exp(-dt / lag);
        return before * kept + moved / dt * lag * (1f - kept);
    }

    /// <summary>The part of the pad stick's travel that reads as resting: worn sticks never centre exactly.</summary>
    public const float StickDeadZone = 0.2f;

    private Vector2 Keys()
    {
        float x = Held(KeyCode.RightArrow, KeyCode.D, GamepadButton.DpadRight) - Held(KeyCode.LeftArrow, KeyCode.A, GamepadButton.DpadLeft);
        float y = Held(KeyCode.UpArrow, KeyCode.None, GamepadButton.DpadUp) - Held(KeyCode.DownArrow, KeyCode.None, GamepadButton.DpadDown);
        var stick = Input.gamepadStick;
        if (x == 0f) x = BeyondDeadZone(stick.X);
        if (y == 0f) y = -BeyondDeadZone(stick.Y);
        return new Vector2(x, y) * keyDeflection;
    }

    private static float Held(KeyCode key, KeyCode other, GamepadButton pad) =>
        Input.GetKey(key) || (other != KeyCode.None && Input.GetKey(other)) || Input.GetGamepadButton(pad) ? 1f : 0f;

    /// <summary>The stick's lean past the dead zone, scaled back to -1 to 1.</summary>
    private static float BeyondDeadZone(float lean)
    {
        float past = MathF.Abs(lean) - StickDeadZone;
        return past <= 0f ? 0f : MathF.Sign(lean) * MathF.Min(past / (1f - StickDeadZone), 1f);
    }
}
