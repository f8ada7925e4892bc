using System.Numerics;

namespace Runway.Engine;

/// <summary>What an input source reports for one frame: the primary pointer and the keys held.</summary>
public sealed class InputState
{
    internal static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    public bool PointerHeld { get; set; }

    /// <summary>Pointer position in window pixels, origin top-left, y down.</summary>
    public Vector2 PointerPosition { get; set; }

    internal bool[] Keys { get; } = new bool[KeyCount];

    public void SetKey(KeyCode key, bool held) => Keys[(int)key] = held;

    public bool IsKeyHeld(KeyCode key) => Keys[(int)key];

    internal void CopyFrom(InputState other)
    {
        PointerHeld = other.PointerHeld;
        PointerPosition = other.PointerPosition;
        Array.Copy(other.Keys, Keys, Keys.Length);
    }

    internal void Clear()
    {
        PointerHeld = false;
        Array.Clear(Keys);
    }
}
