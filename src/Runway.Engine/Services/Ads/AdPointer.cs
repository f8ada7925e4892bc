namespace Runway.Engine;

/// <summary>
/// Clicks on the service's overlays, read from the engine's raw pointer (the game's input is blocked while they
/// cover it). A click is a press and a release on the same target.
/// </summary>
internal static class AdPointer
{
    private static AdHit pressed;
    private static bool down;
    private static bool coveredBefore;

    public static void Update()
    {
        var now = Input.Raw;
        // A key that opened an overlay this frame was meant for the game, not for the overlay.
        if (coveredBefore) Keys(now);
        coveredBefore = AdService.IsPrivacyDialogShowing || AdService.Showing != AdShowKind.None;
        // A press held from an earlier frame ends before a new one starts.
        if (now.PointerReleased && down) Release(now);
        if (!now.PointerPressed) return;
        pressed = AdService.HitAt(now.PointerPosition);
        down = true;
        // A click that went down and up between two frames.
        if (!now.PointerHeld && now.PointerReleased) Release(now);
    }

    /// <summary>
    /// Enter, Space or a pad's A accept the privacy dialog; they, Escape or the pad's B close an advertisement once it
    /// may be closed.
    /// </summary>
    private static void Keys(InputState now)
    {
        bool confirm = now.WasKeyPressed(KeyCode.Return) || now.WasKeyPressed(KeyCode.Space) || now.WasGamepadButtonPressed(GamepadButton.A);
        bool back = now.WasKeyPressed(KeyCode.Escape) || now.WasGamepadButtonPressed(GamepadButton.B);
        if (AdService.IsPrivacyDialogShowing)
        {
            if (confirm) AdService.AcceptPrivacy();
        }
        else if (AdService.Showing != AdShowKind.None && (confirm || back))
        {
            AdService.CloseByPlayer();
        }
    }

    private static void Release(InputState now)
    {
        var released = AdService.HitAt(now.PointerPosition);
        var target = pressed;
        pressed = default;
        down = false;
        if (released == target) AdService.Click(target);
    }

    public static void Reset()
    {
        pressed = default;
        down = coveredBefore = false;
    }
}
