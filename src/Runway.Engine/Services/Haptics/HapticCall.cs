namespace Runway.Engine;

/// <summary>One haptic played, as a recorder saw it: a transient (with its intensity and sharpness) or a preset.</summary>
public readonly record struct HapticCall(HapticPreset? preset, float intensity, float sharpness, int frame)
{
    public bool isTransient => preset is null;
}
