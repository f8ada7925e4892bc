using System.Numerics;

namespace Runway.Game.Tests.Flows;

/// <summary>A player's finger on the scripted input: taps buttons, holds and drags to steer the joystick.</summary>
internal sealed class FlowFinger
{
    private readonly ScriptedInput input;
    private Vector2 origin;
    private int release = -1;

    public FlowFinger(ScriptedInput input) => this.input = input;

    private InputState State => input.Live;

    /// <summary>When true, a covering advertisement is closed unwatched as soon as it may be.</summary>
    public bool ClosesAds { get; set; } = true;

    public static Vector2 Centre => new(Screen.width * 0.5f, Screen.height * 0.75f);

    public void BeforeFrame()
    {
        if (ClosesAds && AdService.Showing != AdShowKind.None && AdService.CanCloseShowing) AdService.CompleteShowing(watched: false);
        if (release < 0 || release-- > 0) return;
        State.PointerHeld = false;
        release = -1;
    }

    /// <summary>Down this frame, up two frames later.</summary>
    public void Tap(Vector2 screen)
    {
        State.PointerPosition = screen;
        State.PointerHeld = true;
        release = 1;
    }

    public void Tap(Button button) => Tap(button.node.screenRect.center);

    public void Press(Vector2 screen)
    {
        origin = screen;
        State.PointerPosition = screen;
        State.PointerHeld = true;
    }

    /// <summary>Moves the finger for one frame at the speed that deflects the stick by h (-1..1).</summary>
    public void Drag(float h, Joystick stick, float dt = 1f / 60f) =>
        State.PointerPosition += new Vector2(h * stick.pixelFullDeflectionSpeed * dt, 0f);

    /// <summary>Holds the finger still at an offset from its landing point.</summary>
    public void HoldAt(float dx) => State.PointerPosition = origin + new Vector2(dx, 0f);

    public void Release() => State.PointerHeld = false;
}
