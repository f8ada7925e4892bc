using System.Numerics;

namespace Runway.Engine;

/// <summary>The primary pointer, the keyboard and the gamepad as they stand this frame, plus the change since the last frame.</summary>
public static class Input
{
    private static readonly InputState now = new();
    private static readonly InputState before = new();

    /// <summary>While above zero, something covers the game (an advertisement) and the game sees no input.</summary>
    public static int Blockers { get; set; }

    public static Vector3 mousePosition => new(now.PointerPosition, 0f);

    public static Vector2 pointerPosition => now.PointerPosition;

    /// <summary>The pointer as the engine itself sees it, blockers or not (overlays use it).</summary>
    internal static InputState Raw => now;

    /// <summary>Held now, or pressed and released again since the last frame: a quick click is held for one frame.</summary>
    public static bool GetMouseButton(int button) => button == 0 && Blockers == 0 && (now.PointerHeld || now.PointerPressed);

    public static bool GetMouseButtonDown(int button) => button == 0 && Blockers == 0 && now.PointerPressed;

    public static bool GetMouseButtonUp(int button) => button == 0 && Blockers == 0 && now.PointerReleased;

    /// <summary>Held now, or tapped since the last frame: a tap shorter than a frame is held for one frame.</summary>
    public static bool GetKey(KeyCode key) => Blockers == 0 && (now.IsKeyHeld(key) || now.WasKeyPressed(key));

    public static bool GetKeyDown(KeyCode key) => Blockers == 0 && now.WasKeyPressed(key);

    public static bool GetKeyUp(KeyCode key) => Blockers == 0 && !now.IsKeyHeld(key) && (before.IsKeyHeld(key) || now.WasKeyPressed(key));

    /// <summary>Held now, or pressed since the last frame, on any connected pad.</summary>
    public static bool GetGamepadButton(GamepadButton button) => Blockers == 0 && (now.IsGamepadButtonHeld(button) || now.WasGamepadButtonPressed(button));

    public static bool GetGamepadButtonDown(GamepadButton button) => Blockers == 0 && now.WasGamepadButtonPressed(button);

    /// <summary>The left stick, each axis from -1 to 1, x to the right and y down; zero while something covers the game.</summary>
    public static Vector2 gamepadStick => Blockers == 0 ? now.GamepadStick : Vector2.Zero;

    /// <summary>A key as an overlay over the game sees it (a pause menu), blockers or not.</summary>
    public static bool GetOverlayKeyDown(KeyCode key) => now.WasKeyPressed(key);

    /// <summary>A pad button as an overlay over the game sees it, blockers or not.</summary>
    public static bool GetOverlayGamepadButtonDown(GamepadButton button) => now.WasGamepadButtonPressed(button);

    /// <summary>Whether the pointer is over an interface element that takes touches. Finger 0 is the primary pointer.</summary>
    public static bool IsPointerOverUI(int fingerId) => fingerId == 0 && UISystem.IsPointerOver(now.PointerPosition);

    internal static void Poll(IInputSource? source, int frame)
    {
        before.CopyFrom(now);
        now.ClearEvents();
        if (source is null) now.Clear();
        else source.Poll(now, frame);
        now.SetStickButtons();
        now.AddTransitions(before);
        WindowKeys.Apply(now, before);
    }

    internal static void Reset()
    {
        now.Clear();
        before.Clear();
        Blockers = 0;
        WindowKeys.Reset();
    }
}
