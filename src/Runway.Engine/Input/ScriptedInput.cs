using System.Numerics;

namespace Runway.Engine;

/// <summary>Input written in advance, by frame number: presses, moves, releases, keys and a gamepad. Tests and the bot use it.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly List<(int Frame, Action<InputState> Apply)> events = new();
    private int next;
    private readonly InputState held = new();

    public void PointerDown(int frame, Vector2 position) => At(frame, s => { s.PointerHeld = true; s.PointerPosition = position; });

    public void PointerMove(int frame, Vector2 position) => At(frame, s => s.PointerPosition = position);

    public void PointerUp(int frame) => At(frame, s => s.PointerHeld = false);

    public void KeyDown(int frame, KeyCode key) => At(frame, s => s.SetKey(key, true));

    public void KeyUp(int frame, KeyCode key) => At(frame, s => s.SetKey(key, false));

    /// <summary>A key pressed in one frame and released in the next.</summary>
    public void KeyPress(int frame, KeyCode key)
    {
        KeyDown(frame, key);
        KeyUp(frame + 1, key);
    }

    /// <summary>A tap: down in one frame, up in the next.</summary>
    public void Tap(int frame, Vector2 position)
    {
        PointerDown(frame, position);
        PointerUp(frame + 1);
    }

    /// <summary>A click that goes down and up between two frames, as a fast click or a touchpad's tap-to-click does.</summary>
    public void Click(int frame, Vector2 position) => At(frame, s =>
    {
        s.PointerPosition = position;
        s.PointerPressed = s.PointerReleased = true;
    });

    /// <summary>A key pressed and released between two frames.</summary>
    public void KeyTap(int frame, KeyCode key) => At(frame, s => s.PressKey(key));

    public void GamepadDown(int frame, GamepadButton button) => At(frame, s => s.SetGamepadButton(button, true));

    public void GamepadUp(int frame, GamepadButton button) => At(frame, s => s.SetGamepadButton(button, false));

    /// <summary>A pad button pressed in one frame and released in the next.</summary>
    public void GamepadPress(int frame, GamepadButton button)
    {
        GamepadDown(frame, button);
        GamepadUp(frame + 1, button);
    }

    /// <summary>Leans the left stick (x to the right, y down, each from -1 to 1) until it is moved again.</summary>
    public void GamepadStick(int frame, Vector2 stick) => At(frame, s => s.GamepadStick = stick);

    /// <summary>Live control for a bot: the state it sets holds until it changes it.</summary>
    public InputState Live => held;

    public void Poll(InputState state, int frame)
    {
        while (next < events.Count && events[next].Frame <= frame)
        {
            events[next].Apply(held);
            next++;
        }
        state.CopyFrom(held);
        // Presses and releases happen once; the held state stays until it is changed.
        state.AddEventsFrom(held);
        held.ClearEvents();
    }

    private void At(int frame, Action<InputState> apply)
    {
        // Keep frame order; events of one frame apply in the order they were written.
        int i = events.Count;
        while (i > next && events[i - 1].Frame > frame) i--;
        events.Insert(i, (frame, apply));
    }
}
