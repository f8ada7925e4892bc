namespace Runway.Engine;

/// <summary>Plays clips once, overlapping, through <see cref="AudioDevice.Current"/>.</summary>
public sealed class AudioSource : Behaviour
{
    public const float MinPitch = 0.05f;
    public const float MaxPitch = 4f;

    private float sourcePitch = 1f;
    private float sourceVolume = 1f;

    /// <summary>Speed factor of the voices started from now on; voices already playing keep theirs.</summary>
    public float pitch
    {
        get => sourcePitch;
        set => sourcePitch = float.IsFinite(value) ? Math.Clamp(value, MinPitch, MaxPitch) : 1f;
    }

    /// <summary>0 to 1; multiplies the volume of each one-shot.</summary>
    public float volume
    {
        get => sourceVolume;
        set => sourceVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>
    /// Starts one voice of the clip at this source's pitch, at the source's and the listener's volume. No clip, or a
    /// switched-off source, plays nothing.
    /// </summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !isActiveAndEnabled) return;
        float scale = float.IsFinite(volumeScale) ? Math.Clamp(volumeScale, 0f, 1f) : 0f;
        AudioDevice.Current.Play(clip, sourceVolume * scale * AudioListener.volume, sourcePitch);
    }
}
