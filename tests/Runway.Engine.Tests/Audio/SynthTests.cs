/*
 * Renders short sounds with Synth and judges them by measurement instead of by stored samples.
 * Each test gives a Synth its length in seconds, chains tones, noise and filters onto it, and
 * calls ToClip last to get the samples. Pitch and brightness are read from zero crossings,
 * loudness from RMS or peak, mostly as ranges or ratios. The remaining tests cover the envelope's
 * levels, the clip's limits on samples, repeatability by seed and the refusal of bad arguments.
 */
using Runway.Engine;
using static Runway.Engine.Tests.Audio.SignalMeasure;

namespace Runway.Engine.Tests.Audio;

public class SynthTests
{
    /// <summary>
    /// No attack, decay or release and a sustain of 1, so the level measured is the tone's own
    /// amplitude.
    /// </summary>
    private static readonly Envelope Flat = new(0f, 0f, 1f, 0f);

    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Square, 220f)]
    [InlineData(Waveform.Triangle, 1000f)]
    [InlineData(Waveform.Saw, 330f)]
    public void A_tone_sounds_at_its_frequency(Waveform wave, float hz)
    {
        var clip = new Synth(1f).Tone(wave, 0f, 1f, hz, 0.5f, Flat).ToClip("tone");
        Assert.Equal(44100, clip.samples);
        Assert.Equal(1f, clip.length, 4);
        // A wave changes sign twice a cycle, so 440 Hz over one second gives about 880 crossings.
        // The margin of 3 allows for the phase at the clip's ends.
        Assert.InRange(ZeroCrossings(clip.data), 2f * hz - 3f, 2f * hz + 3f);
        Assert.InRange(Peak(clip.data), 0.45f, 0.5f);
    }

    [Theory]
    [InlineData(200f, 2000f)]
    [InlineData(1500f, 300f)]
    public void A_sweep_glides_from_the_first_pitch_to_the_second(float fromHz, float toHz)
    {
        var clip = new Synth(1f).Tone(Waveform.Sine, 0f, 1f, fromHz, toHz, 0.5f, Flat).ToClip("sweep");
        // The slice lasts 0.05 s of a one-second clip. Crossings divided by 0.05 are crossings a
        // second, and half of that is the frequency: 20 crossings give 200 Hz. The range is wide
        // because the pitch is already moving and a slice holds few crossings.
        float startRate = ZeroCrossings(Part(clip, 0f, 0.05f)) / 0.05f / 2f;
        float endRate = ZeroCrossings(Part(clip, 0.95f, 1f)) / 0.05f / 2f;
        Assert.InRange(startRate, fromHz * 0.8f, fromHz * 1.25f);
        Assert.InRange(endRate, toHz * 0.8f, toHz * 1.25f);
    }

    /// <summary>
    /// The first rows share attack 0.1, decay 0.2, sustain 0.5 and release 0.1 over a length of 1.
    /// Time 0.05 is half way up the attack, so 0.5; time 0.95 is half way through the release from
    /// 0.5, so 0.25. Times before the start and at the very end give 0.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.2f, 0.5f, 0.1f, 0f, 1f, 0f)]
    [InlineData(0.1f, 0.2f, 0.5f, 0.1f, 0.05f, 1f, 0.5f)]
    [InlineData(0.1f, 0.2f, 0.5f, 0.1f, 0.1f, 1f, 1f)]
    [InlineData(0.1f, 0.2f, 0.5f, 0.1f, 0.6f, 1f, 0.5f)]
    [InlineData(0.1f, 0.2f, 0.5f, 0.1f, 0.95f, 1f, 0.25f)]
    [InlineData(0.1f, 0.2f, 0.5f, 0.1f, 1f, 1f, 0f)]
    [InlineData(0.1f, 0.2f, 0.5f, 0.1f, -0.1f, 1f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 1f, 1f)]
    public void An_envelope_rises_decays_holds_and_releases(float a, float d, float s, float r, float t, float length, float expected)
    {
        Assert.Equal(expected, new Envelope(a, d, s, r).Level(t, length), 2);
    }

    [Fact]
    public void A_plucked_note_fades_and_a_swell_fades_in()
    {
        var pluck = new Synth(0.5f).Tone(Waveform.Sine, 0f, 0.5f, 880f, 0.8f, Envelope.Pluck(0.3f)).ToClip("pluck");
        // RMS divides by the sample count, so slices of different lengths can be compared.
        Assert.True(Rms(Part(pluck, 0f, 0.1f)) > 5f * Rms(Part(pluck, 0.8f, 1f)));

        var swell = new Synth(1f).Tone(Waveform.Sine, 0f, 1f, 440f, 0.8f, Envelope.Swell(0.5f, 0.2f)).ToClip("swell");
        Assert.True(Rms(Part(swell, 0f, 0.05f)) < 0.2f * Rms(Part(swell, 0.5f, 0.7f)));
    }

    [Fact]
    public void The_low_pass_of_noise_sets_its_brightness_and_the_high_pass_removes_rumble()
    {
        var dull = new Synth(0.5f).Noise(0f, 0.5f, 0.5f, Flat, 400f, 400f).ToClip("dull");
        var bright = new Synth(0.5f).Noise(0f, 0.5f, 0.5f, Flat, 12000f, 12000f).ToClip("bright");
        var band = new Synth(0.5f).Noise(0f, 0.5f, 0.5f, Flat, 400f, 400f, highPassHz: 300f).ToClip("band");
        // Noise changes sign more often the more high frequencies it keeps, so the crossing count
        // stands for brightness.
        Assert.True(ZeroCrossings(bright.data) > 4 * ZeroCrossings(dull.data));
        Assert.True(ZeroCrossings(band.data) > ZeroCrossings(dull.data));
        // The cutoffs differ thirtyfold, yet the loudness must stay within a factor of two: the
        // low pass may darken noise but not make it fade away.
        Assert.InRange(Rms(dull.data) / Rms(bright.data), 0.5f, 2f);

        var opening = new Synth(1f).Noise(0f, 1f, 0.5f, Flat, 300f, 10000f).ToClip("opening");
        Assert.True(ZeroCrossings(Part(opening, 0.9f, 1f)) > 3 * ZeroCrossings(Part(opening, 0f, 0.1f)));
    }

    [Fact]
    public void Filters_and_tremolo_shape_the_whole_mix()
    {
        // A local function, so each filter gets a newly built mix and not one that the other
        // filter has already shaped.
        Synth Chord() => new Synth(0.5f).Tone(Waveform.Sine, 0f, 0.5f, 100f, 0.4f, Flat).Tone(Waveform.Sine, 0f, 0.5f, 8000f, 0.4f, Flat);
        var low = Chord().LowPass(400f).ToClip("low");
        var high = Chord().HighPass(2000f).ToClip("high");
        // Over half a second the 100 Hz tone alone gives about 100 crossings and the 8000 Hz tone
        // about 8000, so the count tells which of the two survived.
        Assert.InRange(ZeroCrossings(low.data), 80, 130);
        Assert.InRange(ZeroCrossings(high.data), 7000, 9000);

        var pulsing = new Synth(1f).Tone(Waveform.Sine, 0f, 1f, 440f, 0.5f, Flat).Tremolo(4f, 1f).ToClip("pulse");
        // Eight slices of an eighth of a second each. A steady tone would give nearly the same RMS
        // in all of them, so a threefold spread has to come from the tremolo.
        float[] quarters = Enumerable.Range(0, 8).Select(i => Rms(Part(pulsing, i / 8f, (i + 1) / 8f))).ToArray();
        Assert.True(quarters.Max() > 3f * quarters.Min());
    }

    [Fact]
    public void Mixed_parts_add_up_and_normalising_sets_the_peak()
    {
        var one = new Synth(0.2f).Tone(Waveform.Sine, 0f, 0.2f, 500f, 0.3f, Flat).ToClip("one");
        var two = new Synth(0.2f).Tone(Waveform.Sine, 0f, 0.2f, 500f, 0.3f, Flat).Tone(Waveform.Sine, 0f, 0.2f, 500f, 0.3f, Flat).ToClip("two");
        // Two identical tones are in phase, so their peaks add: 0.3 and 0.3 make 0.6, still below
        // the clip's limit of 1, which would otherwise spoil the doubling.
        Assert.Equal(2f * Peak(one.data), Peak(two.data), 3);

        var loud = new Synth(0.2f).Tone(Waveform.Square, 0f, 0.2f, 500f, 3f, Flat).Normalize(0.8f).ToClip("loud");
        Assert.Equal(0.8f, Peak(loud.data), 4);
        // With no parts the peak is 0 and offers nothing to scale by; silence must stay silence.
        var silent = new Synth(0.2f).Normalize().ToClip("silent");
        Assert.Equal(0f, Peak(silent.data));
    }

    [Fact]
    public void A_clip_holds_only_finite_samples_within_range()
    {
        var clipped = new Synth(0.1f).Tone(Waveform.Square, 0f, 0.1f, 300f, 5f, Flat).ToClip("hot");
        Assert.Equal(1f, Peak(clipped.data));

        var clip = new AudioClip("raw", new[] { float.NaN, 2f, -3f, float.PositiveInfinity, 0.25f }, 8000);
        // Values that are not finite become 0, while finite ones beyond the range are held to the
        // nearer of -1 and 1.
        Assert.Equal(new[] { 0f, 1f, -1f, 0f, 0.25f }, clip.data.ToArray());
        Assert.Equal(5f / 8000f, clip.length, 6);
        Assert.Equal("raw", clip.name);
    }

    [Fact]
    public void The_same_recipe_gives_the_same_clip_and_another_seed_other_noise()
    {
        // Builds a new Synth each time, so equal clips show that the seed and the recipe alone
        // decide the noise.
        AudioClip Make(uint seed) => new Synth(0.3f, seed).Noise(0f, 0.3f, 0.5f, Flat, 3000f, 800f).Tone(Waveform.Triangle, 0.1f, 0.1f, 660f, 0.2f, Envelope.Pluck(0.1f)).ToClip("n");
        Assert.Equal(Make(7).data.ToArray(), Make(7).data.ToArray());
        Assert.NotEqual(Make(7).data.ToArray(), Make(8).data.ToArray());
    }

    [Fact]
    public void Parts_running_past_the_end_are_cut_off()
    {
        // The first tone starts half way and asks for a full second, of which 0.05 s fits. The
        // second starts at 0.5 s, after the clip has ended, and must add nothing and raise no
        // error.
        var clip = new Synth(0.1f).Tone(Waveform.Sine, 0.05f, 1f, 440f, 0.5f, Flat).Tone(Waveform.Sine, 0.5f, 0.1f, 440f, 0.5f, Flat).ToClip("cut");
        // The slices stop short of the half-way point on both sides, so rounding at the tone's
        // first sample cannot matter.
        Assert.Equal(0f, Peak(Part(clip, 0f, 0.45f)));
        Assert.True(Peak(Part(clip, 0.55f, 1f)) > 0.4f);
    }

    /// <summary>
    /// Each recipe is a delegate, so its exception is raised inside the assertion and not while the
    /// table is being built.
    /// </summary>
    public static TheoryData<string, Action> BadRecipes() => new()
    {
        { "no length", () => _ = new Synth(0f) },
        { "endless", () => _ = new Synth(Synth.MaxSeconds + 1f) },
        { "not a number", () => _ = new Synth(float.NaN) },
        { "negative start", () => new Synth(1f).Tone(Waveform.Sine, -0.1f, 0.5f, 440f, 1f, Flat) },
        { "empty part", () => new Synth(1f).Noise(0f, 0f, 1f, Flat, 1000f, 1000f) },
        { "zero frequency", () => new Synth(1f).Tone(Waveform.Sine, 0f, 0.5f, 0f, 1f, Flat) },
        { "sweep beyond hearing", () => new Synth(1f).Tone(Waveform.Sine, 0f, 0.5f, 440f, 50000f, 1f, Flat) },
        { "bad cutoff", () => new Synth(1f).LowPass(-5f) },
        { "clip rate", () => _ = new AudioClip("x", new float[4], 0) },
    };

    [Theory]
    [MemberData(nameof(BadRecipes))]
    public void A_bad_recipe_is_refused_with_the_reason(string why, Action recipe)
    {
        var e = Assert.ThrowsAny<ArgumentOutOfRangeException>(recipe);
        Assert.False(string.IsNullOrEmpty(e.Message), why);
    }
}
