namespace Runway.Engine;

/// <summary>
/// The window's own keys, taken before the game sees the frame: F11 or Alt+Enter switch <see cref="Screen.fullScreen"/>.
/// The Enter of an Alt+Enter belongs to the window until it is let go, so it never presses a button or starts a run.
/// </summary>
internal static class WindowKeys
{
    private static bool holdingWindowEnter;

    public static void Apply(InputState now)
    {
        // A quick chord goes down and up between two frames: then only the presses tell.
        bool alt = Down(now, KeyCode.LeftAlt) || Down(now, KeyCode.RightAlt);
        bool altEnter = alt && now.WasKeyPressed(KeyCode.Return);
        if (now.WasKeyPressed(KeyCode.F11) || altEnter) Screen.fullScreen = !Screen.fullScreen;
        if (altEnter) holdingWindowEnter = true;
        if (!holdingWindowEnter) return;
        if (!now.IsKeyHeld(KeyCode.Return) && !altEnter) holdingWindowEnter = false;
        now.SetKey(KeyCode.Return, false);
        now.KeysPressed[(int)KeyCode.Return] = false;
    }

    private static bool Down(InputState now, KeyCode key) => now.IsKeyHeld(key) || now.WasKeyPressed(key);

    public static void Reset() => holdingWindowEnter = false;
}
