namespace Runway.Engine;

/// <summary>
/// The gamepad buttons the engine reads, by position (A is the bottom face button, B the right one, whatever the pad
/// prints on them). The stick's four directions count as buttons too, held while the left stick leans that way past
/// <see cref="InputState.StickButtonThreshold"/>, so a flick of the stick is a press like a d-pad's.
/// </summary>
public enum GamepadButton
{
    A,
    B,
    Start,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    StickUp,
    StickDown,
    StickLeft,
    StickRight,
}
