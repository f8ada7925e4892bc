namespace Runway.Engine;

/// <summary>Where sound goes: a sound card, nothing, or a recorder in tests.</summary>
public interface IAudioDevice
{
    /// <summary>Starts one voice of the clip; voices overlap freely. Volume is 0 to 1, pitch a speed factor.</summary>
    void Play(AudioClip clip, float volume, float pitch);
}
