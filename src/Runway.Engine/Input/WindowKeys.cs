namespace Runway.Engine;

/// <summary>
/// The window's own keys, taken before the game sees the frame: F11 or Alt+Enter switch <see cref="Screen.fullScreen"/>.
/// The Enter of an Alt+Enter belongs to the window until it is let go, so it never presses a button or starts a run.
/// </summary>
internal static class WindowKeys
{
    private static bool holdingWindowEnter;

    public static void Apply(InputState now, InputState before)
    {
        // A quick chord comes and goes between two frames: an Alt pressed since, or held at the last frame, counts.
        bool alt = Down(now, before, KeyCode.LeftAlt) || Down(now, before, KeyCode.RightAlt);
        // While the window holds an Enter, the press the game would see again when it is handed back is no new one.
        bool altEnter = !holdingWindowEnter && alt && now.WasKeyPressed(KeyCode.Return);
        if (now.WasKeyPressed(KeyCode.F11) || altEnter) Screen.fullScreen = !Screen.fullScreen;
        if (altEnter) holdingWindowEnter = true;
        if (!holdingWindowEnter) return;
        if (!now.IsKeyHeld(KeyCode.Return) && !altEnter) holdingWindowEnter = false;
        now.SetKey(KeyCode.Return, false);
        now.KeysPressed[(int)KeyCode.Return] = false;
    }

    private static bool Down(InputState now, InputState before, KeyCode key) => now.IsKeyHeld(key) || now.WasKeyPressed(key) || before.IsKeyHeld(key);

    public static void Reset() => holdingWindowEnter = false;
}
