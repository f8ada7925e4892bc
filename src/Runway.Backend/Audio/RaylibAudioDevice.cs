using Raylib_cs;
using Runway.Engine;

namespace Runway.Backend;

/// <summary>
/// The sound card through raylib. Each clip is uploaded on its first play, with a small pool of voices so that
/// one-shots of the same clip overlap. Where no sound card can be opened, <see cref="Open"/> hands back the silent
/// device instead and the game carries on without sound.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    public const int VoicesPerClip = 6;

    private readonly Dictionary<AudioClip, ClipVoices> clips = new(ReferenceEqualityComparer.Instance);
    private bool closed;

    private RaylibAudioDevice() { }

    /// <summary>Opens the default sound card; logs one line and returns <see cref="NullAudioDevice"/> when there is none.</summary>
    public static IAudioDevice Open()
    {
        AlsaErrors.Route();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
        Debug.Log("audio: no sound device could be opened, playing without sound");
        return NullAudioDevice.Instance;
    }

    public void Play(AudioClip clip, float volume, float pitch)
    {
        if (closed || clip.samples == 0) return;
        if (!clips.TryGetValue(clip, out var voices))
        {
            voices = ClipVoices.Upload(clip, VoicesPerClip);
            clips.Add(clip, voices);
        }
        voices.Play(volume, pitch);
    }

    /// <summary>Unloads every clip and closes the sound card; later plays do nothing.</summary>
    public void Dispose()
    {
        if (closed) return;
        closed = true;
        foreach (var voices in clips.Values) voices.Unload();
        clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
