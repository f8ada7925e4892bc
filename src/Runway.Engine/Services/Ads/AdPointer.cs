namespace Runway.Engine;

/// <summary>
/// Clicks on the service's overlays, read from the engine's raw pointer (the game's input is blocked while they
/// cover it). A click is a press and a release on the same target.
/// </summary>
internal static class AdPointer
{
    private static AdHit pressed;

    public static void Update()
    {
        var now = Input.Raw;
        var before = Input.RawBefore;
        if (now.PointerHeld && !before.PointerHeld) pressed = AdService.HitAt(now.PointerPosition);
        else if (!now.PointerHeld && before.PointerHeld)
        {
            var released = AdService.HitAt(now.PointerPosition);
            var target = pressed;
            pressed = default;
            if (released == target) AdService.Click(target);
        }
    }

    public static void Reset() => pressed = default;
}
