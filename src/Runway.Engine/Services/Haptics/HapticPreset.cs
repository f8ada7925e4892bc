namespace Runway.Engine;

/// <summary>Ready-made haptic patterns.</summary>
public enum HapticPreset
{
    LightImpact,
}
