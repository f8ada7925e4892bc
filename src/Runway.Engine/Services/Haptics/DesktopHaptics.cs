namespace Runway.Engine;

/// <summary>A desktop has no haptic motor: it says so and plays nothing.</summary>
public sealed class DesktopHaptics : IHaptics
{
    public static readonly DesktopHaptics Instance = new();

    private DesktopHaptics() { }

    public bool IsSupported() => false;

    public void PlayTransient(float intensity, float sharpness) { }

    public void PlayPreset(HapticPreset preset) { }
}
