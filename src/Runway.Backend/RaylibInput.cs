using Raylib_cs;
using Runway.Engine;

namespace Runway.Backend;

/// <summary>The window's mouse (left button as the primary pointer, position in window pixels) and the game's keys.</summary>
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
        (KeyCode.F12, KeyboardKey.F12),
    };

    public void Poll(InputState state, int frame)
    {
        state.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        state.PointerPosition = Raylib.GetMousePosition();
        foreach (var (code, key) in keys) state.SetKey(code, Raylib.IsKeyDown(key));
    }
}
