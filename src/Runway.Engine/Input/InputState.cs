using System.Numerics;

namespace Runway.Engine;

/// <summary>
/// What an input source reports for one frame: the primary pointer, the keys and the gamepad's buttons held, its left
/// stick, and the presses and releases since the last frame. A press and release that both fall between two frames (a quick click, a tap-to-click, a key
/// tapped faster than a frame) leave nothing held but still count as a press.
/// </summary>
public sealed class InputState
{
    internal static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;
    internal static readonly int PadButtonCount = Enum.GetValues<GamepadButton>().Length;

    /// <summary>How far the stick leans before its direction counts as a held button.</summary>
    public const float StickButtonThreshold = 0.5f;

    public bool PointerHeld { get; set; }

    /// <summary>Pointer position in window pixels, origin top-left, y down.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>The pointer went down since the last frame, even if it is up again.</summary>
    public bool PointerPressed { get; set; }

    /// <summary>The pointer went up since the last frame, even if it is down again.</summary>
    public bool PointerReleased { get; set; }

    internal bool[] Keys { get; } = new bool[KeyCount];

    internal bool[] KeysPressed { get; } = new bool[KeyCount];

    internal bool[] PadButtons { get; } = new bool[PadButtonCount];

    internal bool[] PadButtonsPressed { get; } = new bool[PadButtonCount];

    /// <summary>The left stick of every connected pad together, each axis from -1 to 1: x to the right, y down.</summary>
    public Vector2 GamepadStick { get; set; }

    public void SetKey(KeyCode key, bool held) => Keys[(int)key] = held;

    /// <summary>Records a press of the key since the last frame, held or already released.</summary>
    public void PressKey(KeyCode key) => KeysPressed[(int)key] = true;

    public bool IsKeyHeld(KeyCode key) => Keys[(int)key];

    public bool WasKeyPressed(KeyCode key) => KeysPressed[(int)key];

    public void SetGamepadButton(GamepadButton button, bool held) => PadButtons[(int)button] = held;

    /// <summary>Records a press of the pad button since the last frame, held or already released.</summary>
    public void PressGamepadButton(GamepadButton button) => PadButtonsPressed[(int)button] = true;

    public bool IsGamepadButtonHeld(GamepadButton button) => PadButtons[(int)button];

    public bool WasGamepadButtonPressed(GamepadButton button) => PadButtonsPressed[(int)button];

    /// <summary>The held state only: what the next frame compares against.</summary>
    internal void CopyFrom(InputState other)
    {
        PointerHeld = other.PointerHeld;
        PointerPosition = other.PointerPosition;
        Array.Copy(other.Keys, Keys, Keys.Length);
        Array.Copy(other.PadButtons, PadButtons, PadButtons.Length);
        GamepadStick = other.GamepadStick;
    }

    internal void AddEventsFrom(InputState other)
    {
        PointerPressed |= other.PointerPressed;
        PointerReleased |= other.PointerReleased;
        for (int i = 0; i < KeysPressed.Length; i++) KeysPressed[i] |= other.KeysPressed[i];
        for (int i = 0; i < PadButtonsPressed.Length; i++) PadButtonsPressed[i] |= other.PadButtonsPressed[i];
    }

    internal void ClearEvents()
    {
        PointerPressed = PointerReleased = false;
        Array.Clear(KeysPressed);
        Array.Clear(PadButtonsPressed);
    }

    /// <summary>Adds the presses and releases that a change of held state shows, for sources that report states only.</summary>
    internal void AddTransitions(InputState before)
    {
        PointerPressed |= PointerHeld && !before.PointerHeld;
        PointerReleased |= !PointerHeld && before.PointerHeld;
        for (int i = 0; i < Keys.Length; i++) KeysPressed[i] |= Keys[i] && !before.Keys[i];
        for (int i = 0; i < PadButtons.Length; i++) PadButtonsPressed[i] |= PadButtons[i] && !before.PadButtons[i];
    }

    /// <summary>The stick's directions as held buttons, from where it leans now.</summary>
    internal void SetStickButtons()
    {
        var s = GamepadStick;
        SetGamepadButton(GamepadButton.StickLeft, s.X <= -StickButtonThreshold);
        SetGamepadButton(GamepadButton.StickRight, s.X >= StickButtonThreshold);
        SetGamepadButton(GamepadButton.StickUp, s.Y <= -StickButtonThreshold);
        SetGamepadButton(GamepadButton.StickDown, s.Y >= StickButtonThreshold);
    }

    internal void Clear()
    {
        PointerHeld = false;
        Array.Clear(Keys);
        Array.Clear(PadButtons);
        GamepadStick = Vector2.Zero;
        ClearEvents();
    }
}
