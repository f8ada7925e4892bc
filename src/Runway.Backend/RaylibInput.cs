using Raylib_cs;
using Runway.Engine;

namespace Runway.Backend;

/// <summary>
/// The window's mouse (left button as the primary pointer, position in window pixels) and the game's keys, with the
/// presses that came and went between two frames: a key's from the window's queue of pressed keys, the button's
/// from <see cref="MouseButtonEvents"/>; every connected gamepad through <see cref="RaylibGamepads"/>.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private static readonly (KeyCode code, KeyboardKey key)[] keys =
    {
        (KeyCode.LeftArrow, KeyboardKey.Left),
        (KeyCode.RightArrow, KeyboardKey.Right),
        (KeyCode.UpArrow, KeyboardKey.Up),
        (KeyCode.DownArrow, KeyboardKey.Down),
        (KeyCode.A, KeyboardKey.A),
        (KeyCode.D, KeyboardKey.D),
        (KeyCode.P, KeyboardKey.P),
        (KeyCode.Q, KeyboardKey.Q),
        (KeyCode.Space, KeyboardKey.Space),
        (KeyCode.Return, KeyboardKey.Enter),
        (KeyCode.Escape, KeyboardKey.Escape),
        (KeyCode.F11, KeyboardKey.F11),
        (KeyCode.F12, KeyboardKey.F12),
        (KeyCode.LeftAlt, KeyboardKey.LeftAlt),
        (KeyCode.RightAlt, KeyboardKey.RightAlt),
    };

    public void Poll(InputState state, int frame)
    {
        state.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        state.PointerPosition = Raylib.GetMousePosition();
        var (pressed, released) = MouseButtonEvents.Take();
        state.PointerPressed = pressed || Raylib.IsMouseButtonPressed(MouseButton.Left);
        state.PointerReleased = released || Raylib.IsMouseButtonReleased(MouseButton.Left);
        foreach (var (code, key) in keys) state.SetKey(code, Raylib.IsKeyDown(key));
        TakePressedKeys(state);
        RaylibGamepads.Poll(state);
    }

    private static void TakePressedKeys(InputState state)
    {
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            foreach (var (code, known) in keys)
            {
                if (known == key) state.PressKey(code);
            }
        }
    }
}
