namespace Runway.Engine;

/// <summary>
/// The haptics facade the game calls. Plays reach the implementation only where it reports support, so a tap on a
/// device without haptics does nothing.
/// </summary>
public static class Haptics
{
    private static IHaptics implementation = DesktopHaptics.Instance;

    /// <summary>Setting null falls back to the desktop (no haptics).</summary>
    public static IHaptics Implementation
    {
        get => implementation;
        set => implementation = value ?? DesktopHaptics.Instance;
    }

    public static bool IsSupported() => implementation.IsSupported();

    public static void PlayTransient(float intensity, float sharpness)
    {
        if (!implementation.IsSupported()) return;
        implementation.PlayTransient(Math.Clamp(intensity, 0f, 1f), Math.Clamp(sharpness, 0f, 1f));
    }

    public static void PlayPreset(HapticPreset preset)
    {
        if (implementation.IsSupported()) implementation.PlayPreset(preset);
    }
}
