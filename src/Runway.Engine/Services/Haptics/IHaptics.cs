namespace Runway.Engine;

/// <summary>A haptics library: tells whether the device can play patterns and plays them.</summary>
public interface IHaptics
{
    bool IsSupported();

    /// <summary>One short tap; intensity and sharpness from 0 to 1.</summary>
    void PlayTransient(float intensity, float sharpness);

    void PlayPreset(HapticPreset preset);
}
