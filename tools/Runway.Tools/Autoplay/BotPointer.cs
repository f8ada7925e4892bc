using System.Numerics;
using Runway.Engine;

namespace Runway.Tools;

/// <summary>The bot's finger: drags to steer through the joystick, and taps interface buttons and stage props.</summary>
internal sealed class BotPointer
{
    private readonly ScriptedInput input;
    private Vector2 dragOrigin;
    private int tapRelease = -1;

    public BotPointer(ScriptedInput input) => this.input = input;

    private InputState State => input.Live;

    public bool IsBusy => tapRelease >= 0;

    /// <summary>Runs before each frame: closes a covering advertisement, releases a tap one frame after it went down.</summary>
    public void BeforeFrame()
    {
        // An advertisement that covers the screen is closed, as a player closes it when allowed.
        if (AdService.Showing != AdShowKind.None && AdService.CanCloseShowing) AdService.CompleteShowing(watched: false);
        if (tapRelease < 0) return;
        if (tapRelease-- == 0)
        {
            State.PointerHeld = false;
            tapRelease = -1;
        }
    }

    public void Tap(Vector2 screen)
    {
        State.PointerPosition = screen;
        State.PointerHeld = true;
        tapRelease = 1;
    }

    public bool TapButton(Button? button)
    {
        if (button is null || !button.IsInteractable() || IsBusy) return false;
        Tap(button.node.screenRect.center);
        return true;
    }

    /// <summary>Holds the finger down at a point, the start of a drag.</summary>
    public void Press(Vector2 screen)
    {
        dragOrigin = screen;
        State.PointerPosition = screen;
        State.PointerHeld = true;
    }

    /// <summary>Moves the held finger for one frame at the speed that deflects the stick by h (-1..1); a still finger does not steer.</summary>
    public void Steer(float h, Joystick stick, float dt)
    {
        if (!State.PointerHeld) Press(dragOrigin);
        if (MathF.Abs(h) < 0.02f) return;
        State.PointerPosition += new Vector2(h * stick.pixelFullDeflectionSpeed * dt, 0f);
    }

    public void Release() => State.PointerHeld = false;
}
