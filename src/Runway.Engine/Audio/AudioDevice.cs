namespace Runway.Engine;

/// <summary>The process-wide sound output every <see cref="AudioSource"/> plays through.</summary>
public static class AudioDevice
{
    private static IAudioDevice current = NullAudioDevice.Instance;

    /// <summary>Setting null falls back to the silent device.</summary>
    public static IAudioDevice Current
    {
        get => current;
        set => current = value ?? NullAudioDevice.Instance;
    }
}
