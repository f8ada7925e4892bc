namespace Runway.Engine;

/// <summary>
/// Clicks on the service's overlays, read from the engine's raw pointer (the game's input is blocked while they
/// cover it). A click is a press and a release on the same target.
/// </summary>
internal static class AdPointer
{
    private static AdHit pressed;
    private static bool down;

    public static void Update()
    {
        var now = Input.Raw;
        // A press held from an earlier frame ends before a new one starts.
        if (now.PointerReleased && down) Release(now);
        if (!now.PointerPressed) return;
        pressed = AdService.HitAt(now.PointerPosition);
        down = true;
        // A click that went down and up between two frames.
        if (!now.PointerHeld && now.PointerReleased) Release(now);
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
        down = false;
    }
}
