using Raylib_cs;
using Runway.Engine;
using GamepadButton = Runway.Engine.GamepadButton;
using Pad = Raylib_cs.GamepadButton;

namespace Runway.Backend;

/// <summary>
/// Every pad the window system knows, asked afresh each frame, so one plugged in mid-game counts from its first frame:
/// a button is held when it is held on any pad, and the stick is the one that leans furthest on each axis.
/// </summary>
internal static class RaylibGamepads
{
    private const int MaxPads = 4;

    private static readonly (GamepadButton button, Pad pad)[] buttons =
    {
        (GamepadButton.A, Pad.RightFaceDown),
        (GamepadButton.B, Pad.RightFaceRight),
        (GamepadButton.Start, Pad.MiddleRight),
        (GamepadButton.DpadUp, Pad.LeftFaceUp),
        (GamepadButton.DpadDown, Pad.LeftFaceDown),
        (GamepadButton.DpadLeft, Pad.LeftFaceLeft),
        (GamepadButton.DpadRight, Pad.LeftFaceRight),
    };

    public static void Poll(InputState state)
    {
        foreach (var (button, _) in buttons) state.SetGamepadButton(button, false);
        float x = 0f, y = 0f;
        for (int p = 0; p < MaxPads; p++)
        {
            if (!Raylib.IsGamepadAvailable(p)) continue;
            foreach (var (button, pad) in buttons)
            {
                if (Raylib.IsGamepadButtonDown(p, pad)) state.SetGamepadButton(button, true);
            }
            x = Furthest(x, Raylib.GetGamepadAxisMovement(p, GamepadAxis.LeftX));
            y = Furthest(y, Raylib.GetGamepadAxisMovement(p, GamepadAxis.LeftY));
        }
        state.GamepadStick = new System.Numerics.Vector2(x, y);
    }

    private static float Furthest(float a, float b) => !float.IsFinite(b) || MathF.Abs(a) >= MathF.Abs(b) ? a : Math.Clamp(b, -1f, 1f);
}
