using System.Numerics;

namespace Runway.Engine;

/// <summary>
/// What an input source reports for one frame: the primary pointer and the keys held, and the presses and releases
/// since the last frame. A press and release that both fall between two frames (a quick click, a tap-to-click, a key
/// tapped faster than a frame) leave nothing held but still count as a press.
/// </summary>
public sealed class InputState
{
    internal static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    public bool PointerHeld { get; set; }

    /// <summary>Pointer position in window pixels, origin top-left, y down.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>The pointer went down since the last frame, even if it is up again.</summary>
    public bool PointerPressed { get; set; }

    /// <summary>The pointer went up since the last frame, even if it is down again.</summary>
    public bool PointerReleased { get; set; }

    internal bool[] Keys { get; } = new bool[KeyCount];

    internal bool[] KeysPressed { get; } = new bool[KeyCount];

    public void SetKey(KeyCode key, bool held) => Keys[(int)key] = held;

    /// <summary>Records a press of the key since the last frame, held or already released.</summary>
    public void PressKey(KeyCode key) => KeysPressed[(int)key] = true;

    public bool IsKeyHeld(KeyCode key) => Keys[(int)key];

    public bool WasKeyPressed(KeyCode key) => KeysPressed[(int)key];

    /// <summary>The held state only: what the next frame compares against.</summary>
    internal void CopyFrom(InputState other)
    {
        PointerHeld = other.PointerHeld;
        PointerPosition = other.PointerPosition;
        Array.Copy(other.Keys, Keys, Keys.Length);
    }

    internal void AddEventsFrom(InputState other)
    {
        PointerPressed |= other.PointerPressed;
        PointerReleased |= other.PointerReleased;
        for (int i = 0; i < KeysPressed.Length; i++) KeysPressed[i] |= other.KeysPressed[i];
    }

    internal void ClearEvents()
    {
        PointerPressed = PointerReleased = false;
        Array.Clear(KeysPressed);
    }

    /// <summary>Adds the presses and releases that a change of held state shows, for sources that report states only.</summary>
    internal void AddTransitions(InputState before)
    {
        PointerPressed |= PointerHeld && !before.PointerHeld;
        PointerReleased |= !PointerHeld && before.PointerHeld;
        for (int i = 0; i < Keys.Length; i++) KeysPressed[i] |= Keys[i] && !before.Keys[i];
    }

    internal void Clear()
    {
        PointerHeld = false;
        Array.Clear(Keys);
        ClearEvents();
    }
}
