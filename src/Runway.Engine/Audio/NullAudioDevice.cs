namespace Runway.Engine;

/// <summary>Accepts every play and makes no sound: the device when there is no sound card, and in headless runs.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    public static readonly NullAudioDevice Instance = new();

    private NullAudioDevice() { }

    public void Play(AudioClip clip, float volume, float pitch) { }
}
