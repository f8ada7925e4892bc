using System.Numerics;
using Runway.Engine;

namespace Runway.Tools;

/// <summary>
/// A player's finger on the scripted input, for the bot and the tests: taps buttons and stage props, holds and drags
/// to steer through the joystick, presses keys, and closes a covering advertisement as a player closes it.
/// </summary>
public sealed class ScriptedFinger
{
    private readonly ScriptedInput input;
    private Vector2 origin;
    private int release = -1;

    public ScriptedFinger(ScriptedInput input) => this.input = input;

    private InputState State => input.Live;

    /// <summary>When true, a covering advertisement is closed unwatched as soon as it may be.</summary>
    public bool ClosesAds { get; set; } = true;

    /// <summary>The middle of the lower half of the window: the runway, away from the buttons.</summary>
    public static Vector2 Centre => new(Screen.width * 0.5f, Screen.height * 0.75f);

    /// <summary>A tap is still under way.</summary>
    public bool IsBusy => release >= 0;

    /// <summary>Runs before each frame: closes a covering advertisement, lifts a tap the frame after it went down.</summary>
    public void BeforeFrame()
    {
        if (ClosesAds && AdService.Showing != AdShowKind.None && AdService.CanCloseShowing) AdService.CompleteShowing(watched: false);
        if (release < 0 || release-- > 0) return;
        State.PointerHeld = false;
        release = -1;
    }

    /// <summary>Down in the next frame, up in the one after.</summary>
    public void Tap(Vector2 screen)
    {
        State.PointerPosition = screen;
        State.PointerHeld = true;
        release = 1;
    }

    public void Tap(Button button) => Tap(button.node.screenRect.center);

    /// <summary>Taps a button only when it would take the tap: there, live, and no other tap under way.</summary>
    public bool TryTap(Button? button)
    {
        if (button is null || !button.IsInteractable() || IsBusy) return false;
        Tap(button);
        return true;
    }

    /// <summary>Holds the finger down at a point, the start of a drag.</summary>
    public void Press(Vector2 screen)
    {
        origin = screen;
        State.PointerPosition = screen;
        State.PointerHeld = true;
    }

    /// <summary>Moves the held finger to a point.</summary>
    public void Drag(Vector2 to) => State.PointerPosition = to;

    /// <summary>Moves the held finger for one frame at the speed that deflects the stick by h (-1..1).</summary>
    public void Drag(float h, Joystick stick, float dt = 1f / 60f) =>
        State.PointerPosition += new Vector2(h * stick.pixelFullDeflectionSpeed * dt, 0f);

    /// <summary>Drags as the bot steers: the finger goes down again where it last landed, and a still finger does not steer.</summary>
    public void Steer(float h, Joystick stick, float dt)
    {
        if (!State.PointerHeld) Press(origin);
        if (MathF.Abs(h) < 0.02f) return;
        Drag(h, stick, dt);
    }

    public void MoveBy(Vector2 delta) => State.PointerPosition += delta;

    /// <summary>Holds the finger still at an offset from its landing point.</summary>
    public void HoldAt(float dx) => State.PointerPosition = origin + new Vector2(dx, 0f);

    public void Release() => State.PointerHeld = false;

    /// <summary>A key pressed and released between two frames.</summary>
    public void TapKey(KeyCode key) => State.PressKey(key);

    public void HoldKey(KeyCode key, bool held) => State.SetKey(key, held);

    public void ReleaseKeys()
    {
        HoldKey(KeyCode.LeftArrow, false);
        HoldKey(KeyCode.RightArrow, false);
    }
}
