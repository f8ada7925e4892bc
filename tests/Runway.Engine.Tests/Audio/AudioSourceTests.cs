/*
 * Plays clips through one AudioSource and checks what reaches the output, using a
 * RecordingAudioDevice that lists each play with its clip, volume, pitch and frame. The
 * constructor loads a scene, installs the device and only then creates the source. The current
 * device and the listener's volume are static, so Dispose puts them back, and the assembly runs
 * its tests one at a time. Two tests replace the recorder with null to reach the silent device.
 */
using Runway.Engine;

namespace Runway.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost host = new(new Action[] { () => { } });
    private readonly RecordingAudioDevice device = new();
    private readonly AudioSource source;
    /// <summary>
    /// Two separate clips, so that the recorded plays can be told apart by which clip they hold.
    /// </summary>
    private readonly AudioClip ding = new Synth(0.1f).Tone(Waveform.Sine, 0f, 0.1f, 880f, 0.5f, Envelope.Pluck(0.08f)).ToClip("ding");
    private readonly AudioClip thud = new Synth(0.1f).Tone(Waveform.Sine, 0f, 0.1f, 90f, 0.5f, Envelope.Pluck(0.08f)).ToClip("thud");

    public AudioSourceTests()
    {
        host.LoadScene(0);
        AudioDevice.Current = device;
        source = new GameObject("speaker").AddComponent<AudioSource>();
    }

    public void Dispose()
    {
        // Static values outlive the test: without this a later one would start with this listener
        // volume and this recorder. Setting null brings back the silent device.
        AudioListener.volume = 1f;
        AudioDevice.Current = null!;
        host.Dispose();
    }

    [Fact]
    public void One_shots_overlap_each_as_its_own_voice()
    {
        host.Step();
        source.PlayOneShot(ding, 1f);
        source.PlayOneShot(ding, 0.5f);
        source.PlayOneShot(thud, 1f);

        Assert.Equal(3, device.Plays.Count);
        // No step runs between the three calls, so they must carry the same frame number and still
        // be three plays, even for the same clip.
        Assert.All(device.Plays, p => Assert.Equal(device.Plays[0].frame, p.frame));
        Assert.Equal(new[] { ding, ding, thud }, device.Plays.Select(p => p.clip));
        Assert.Equal(new[] { 1f, 0.5f, 1f }, device.Plays.Select(p => p.volume));
    }

    /// <summary>
    /// Asked volume times listener volume: 0.8 * 0.5 = 0.4. A listener volume of NaN or 2 acts as
    /// 1, so a bad value neither mutes nor amplifies.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.8f, 0.4f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(float.NaN, 0.5f, 0.5f)]
    [InlineData(2f, 0.5f, 0.5f)]
    public void The_listeners_volume_scales_every_one_shot(float listener, float asked, float played)
    {
        host.Step();
        AudioListener.volume = listener;

        source.PlayOneShot(ding, asked);

        Assert.Equal(played, device.Plays.Single().volume, 4);
    }

    [Fact]
    public void Pitch_applies_to_the_voices_started_after_it_is_set()
    {
        source.PlayOneShot(ding);
        source.pitch = 1.5f;
        source.PlayOneShot(ding);
        source.PlayOneShot(thud);
        source.pitch = 1f;
        source.PlayOneShot(thud);

        // A play carries the pitch set when it began, so the later changes leave the earlier
        // entries as they were.
        Assert.Equal(new[] { 1f, 1.5f, 1.5f, 1f }, device.Plays.Select(p => p.pitch));
    }

    /// <summary>
    /// The two volumes multiply, 0.5 * 0.5 = 0.25, and the result stays within 0 to 1: a shot of 3
    /// plays at 1 and a shot of -1 at 0. A NaN shot is silent, whereas a NaN listener volume counts
    /// as 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, 0.25f)]
    [InlineData(1f, 3f, 1f)]
    [InlineData(1f, -1f, 0f)]
    [InlineData(2f, 1f, 1f)]
    [InlineData(1f, float.NaN, 0f)]
    public void The_source_volume_scales_each_one_shot_within_zero_to_one(float sourceVolume, float shotVolume, float expected)
    {
        source.volume = sourceVolume;
        source.PlayOneShot(ding, shotVolume);
        Assert.Equal(expected, device.Plays.Single().volume, 5);
    }

    /// <summary>
    /// Zero and negative pitches rise to MinPitch and 100 drops to MaxPitch, but NaN has no nearest
    /// limit and becomes the normal pitch of 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(0f, AudioSource.MinPitch)]
    [InlineData(-1f, AudioSource.MinPitch)]
    [InlineData(100f, AudioSource.MaxPitch)]
    [InlineData(float.NaN, 1f)]
    public void An_unplayable_pitch_falls_back_to_a_playable_one(float set, float expected)
    {
        source.pitch = set;
        Assert.Equal(expected, source.pitch);
    }

    [Fact]
    public void Nothing_plays_without_a_clip_or_from_a_switched_off_source()
    {
        source.PlayOneShot(null);
        source.enabled = false;
        source.PlayOneShot(ding);
        // Enabled again before the object is switched off, so that the next refusal can come only
        // from the inactive object.
        source.enabled = true;
        source.gameObject.SetActive(false);
        source.PlayOneShot(ding);
        Assert.Empty(device.Plays);

        source.gameObject.SetActive(true);
        source.PlayOneShot(ding);
        Assert.Single(device.Plays);
    }

    [Fact]
    public void Playing_through_the_silent_device_allocates_nothing()
    {
        AudioDevice.Current = null!;
        // A warm-up over both clips and the haptics call, so that allocations on first use are not
        // counted below.
        for (int i = 0; i < 100; i++)
        {
            source.PlayOneShot(i % 2 == 0 ? ding : thud, 0.8f);
            Haptics.PlayTransient(1f, 0f);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            // Cycles through pitches 1, 1.5 and 2, so that setting the pitch is measured too.
            source.pitch = 1f + i % 3 * 0.5f;
            source.PlayOneShot(i % 2 == 0 ? ding : thud, 0.8f);
            Haptics.PlayTransient(1f, 0f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Without_a_device_plays_go_to_the_silent_one()
    {
        AudioDevice.Current = null!;
        // Reading the property after setting null gives the shared silent device, so callers need
        // no null check.
        Assert.Same(NullAudioDevice.Instance, AudioDevice.Current);
        source.PlayOneShot(ding);
        Assert.Empty(device.Plays);
    }
}
