namespace Runway.Engine;

/// <summary>Keeps every play in order, for tests and diagnostics.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly List<AudioPlay> plays = new();

    public IReadOnlyList<AudioPlay> Plays => plays;

    public void Play(AudioClip clip, float volume, float pitch) => plays.Add(new AudioPlay(clip, volume, pitch, Time.frameCount));

    public void Clear() => plays.Clear();
}
