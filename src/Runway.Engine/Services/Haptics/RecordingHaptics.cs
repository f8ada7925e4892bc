namespace Runway.Engine;

/// <summary>A haptics device for tests: reports the support it is given and keeps every call in order.</summary>
public sealed class RecordingHaptics : IHaptics
{
    private readonly List<HapticCall> calls = new();

    public RecordingHaptics(bool supported = true) => this.supported = supported;

    public bool supported { get; set; }

    public IReadOnlyList<HapticCall> Calls => calls;

    public bool IsSupported() => supported;

    public void PlayTransient(float intensity, float sharpness) => calls.Add(new HapticCall(null, intensity, sharpness, Time.frameCount));

    public void PlayPreset(HapticPreset preset) => calls.Add(new HapticCall(preset, 0f, 0f, Time.frameCount));

    public void Clear() => calls.Clear();
}
