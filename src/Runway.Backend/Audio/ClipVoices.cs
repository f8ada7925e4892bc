using Raylib_cs;

namespace Runway.Backend;

/// <summary>One clip on the sound card: its uploaded sound and a pool of aliases that share its samples, one per voice.</summary>
internal sealed class ClipVoices
{
    private readonly Sound source;
    private readonly Sound[] aliases;
    private int nextSteal;

    private ClipVoices(Sound source, Sound[] aliases)
    {
        this.source = source;
        this.aliases = aliases;
    }

    public static unsafe ClipVoices Upload(Runway.Engine.AudioClip clip, int voiceCount)
    {
        Sound sound;
        fixed (float* samples = clip.data)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.samples,
                SampleRate = (uint)clip.frequency,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            // The sound gets its own copy of the samples, converted to the device's format.
            sound = Raylib.LoadSoundFromWave(wave);
        }
        if (!Raylib.IsSoundValid(sound))
        {
            Runway.Engine.Debug.LogWarning($"audio: clip '{clip.name}' could not be loaded and stays silent");
            return new ClipVoices(sound, Array.Empty<Sound>());
        }
        var aliases = new Sound[voiceCount];
        for (int i = 0; i < voiceCount; i++) aliases[i] = Raylib.LoadSoundAlias(sound);
        return new ClipVoices(sound, aliases);
    }

    /// <summary>Starts the first idle voice; when all are busy the longest-reused one starts over.</summary>
    public void Play(float volume, float pitch)
    {
        if (aliases.Length == 0) return;
        var voice = IdleVoice();
        Raylib.SetSoundPitch(voice, pitch);
        Raylib.SetSoundVolume(voice, volume);
        Raylib.PlaySound(voice);
    }

    /// <summary>Aliases first: they borrow the source's samples.</summary>
    public void Unload()
    {
        if (aliases.Length == 0) return;
        foreach (var alias in aliases) Raylib.UnloadSoundAlias(alias);
        Raylib.UnloadSound(source);
    }

    private Sound IdleVoice()
    {
        foreach (var alias in aliases)
            if (!Raylib.IsSoundPlaying(alias)) return alias;
        nextSteal = (nextSteal + 1) % aliases.Length;
        return aliases[nextSteal];
    }
}
