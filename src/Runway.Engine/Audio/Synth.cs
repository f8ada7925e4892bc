namespace Runway.Engine;

/// <summary>
/// Writes a short sound as a recipe: tones and noise bands are mixed into one buffer, then shaped and turned into a
/// clip. Noise comes from a seeded generator, so a recipe gives the same clip every time.
/// </summary>
public sealed class Synth
{
    public const int SampleRate = AudioClip.DefaultFrequency;
    public const float MaxSeconds = 30f;

    private readonly float[] buffer;
    private uint noiseState;

    public Synth(float seconds, uint seed = 1)
    {
        if (!(seconds > 0f && seconds <= MaxSeconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, $"A sound lasts more than 0 and at most {MaxSeconds} s.");
        buffer = new float[(int)MathF.Ceiling(seconds * SampleRate)];
        noiseState = seed == 0 ? 1u : seed;
    }

    public float duration => buffer.Length / (float)SampleRate;

    /// <summary>One oscillator value in [-1, 1] at a phase counted in cycles.</summary>
    public static float Oscillate(Waveform wave, float phase)
    {
        float p = phase - MathF.Floor(phase);
        return wave switch
        {
            Waveform.Sine => MathF.Sin(2f * MathF.PI * p),
            Waveform.Square => p < 0.5f ? 1f : -1f,
            Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            _ => 2f * p - 1f,
        };
    }

    public Synth Tone(Waveform wave, float start, float length, float hz, float gain, Envelope envelope) =>
        Tone(wave, start, length, hz, hz, gain, envelope);

    /// <summary>Adds a tone whose pitch glides exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public Synth Tone(Waveform wave, float start, float length, float fromHz, float toHz, float gain, Envelope envelope)
    {
        CheckHz(fromHz);
        CheckHz(toHz);
        var (first, count) = Range(start, length);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            buffer[first + i] += gain * envelope.Level(t, length) * Oscillate(wave, (float)phase);
            phase += Glide(fromHz, toHz, t / length) / SampleRate;
        }
        return this;
    }

    /// <summary>
    /// Adds noise through a two-pole low-pass whose cutoff glides between two frequencies, and an optional high-pass.
    /// The band keeps the loudness of unfiltered noise, so gains compare across recipes.
    /// </summary>
    public Synth Noise(float start, float length, float gain, Envelope envelope, float lowPassFromHz, float lowPassToHz, float highPassHz = 0f)
    {
        CheckHz(lowPassFromHz);
        CheckHz(lowPassToHz);
        var (first, count) = Range(start, length);
        float stage1 = 0f, stage2 = 0f, rumble = 0f;
        float highCoefficient = highPassHz > 0f ? OnePole(highPassHz) : 0f;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float a = OnePole(Glide(lowPassFromHz, lowPassToHz, t / length));
            stage1 += a * (NextNoise() - stage1);
            stage2 += a * (stage1 - stage2);
            float s = stage2 * NoiseLoudness(a);
            rumble += highCoefficient * (s - rumble);
            buffer[first + i] += gain * envelope.Level(t, length) * (s - rumble);
        }
        return this;
    }

    /// <summary>Pulses the loudness of everything written so far: depth 0 leaves it, 1 silences the troughs.</summary>
    public Synth Tremolo(float rateHz, float depth)
    {
        for (int i = 0; i < buffer.Length; i++)
        {
            float wobble = 0.5f + 0.5f * MathF.Sin(2f * MathF.PI * rateHz * i / SampleRate);
            buffer[i] *= 1f - depth * wobble;
        }
        return this;
    }

    /// <summary>Two-pole low-pass over everything written so far.</summary>
    public Synth LowPass(float cutoffHz)
    {
        CheckHz(cutoffHz);
        float a = OnePole(cutoffHz);
        Smooth(a);
        Smooth(a);
        return this;
    }

    /// <summary>Two-pole high-pass over everything written so far.</summary>
    public Synth HighPass(float cutoffHz)
    {
        CheckHz(cutoffHz);
        float a = OnePole(cutoffHz);
        for (int pass = 0; pass < 2; pass++)
        {
            float state = 0f;
            for (int i = 0; i < buffer.Length; i++)
            {
                state += a * (buffer[i] - state);
                buffer[i] -= state;
            }
        }
        return this;
    }

    /// <summary>Scales the mix so that its loudest sample reaches <paramref name="peak"/>; silence stays silent.</summary>
    public Synth Normalize(float peak = 0.9f)
    {
        float max = 0f;
        foreach (float s in buffer) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0f) return this;
        float scale = peak / max;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= scale;
        return this;
    }

    public AudioClip ToClip(string name) => new(name, buffer, SampleRate);

    private (int first, int count) Range(float start, float length)
    {
        if (!(length > 0f) || !(start >= 0f)) throw new ArgumentOutOfRangeException(nameof(length), $"A part needs a start of 0 or more and a length above 0 (got {start}, {length}).");
        int first = Math.Min(buffer.Length, (int)MathF.Round(start * SampleRate));
        int count = Math.Min(buffer.Length - first, (int)MathF.Round(length * SampleRate));
        return (first, count);
    }

    private void Smooth(float a)
    {
        float state = 0f;
        for (int i = 0; i < buffer.Length; i++) buffer[i] = state += a * (buffer[i] - state);
    }

    /// <summary>Makes up the loudness two one-pole stages take from white noise (the root of their summed squared response).</summary>
    private static float NoiseLoudness(float a)
    {
        float p2 = (1f - a) * (1f - a);
        float q = 1f - p2;
        return MathF.Sqrt(q * q * q / (a * a * a * a * (1f + p2)));
    }

    private static float Glide(float fromHz, float toHz, float u) => fromHz == toHz ? fromHz : fromHz * MathF.Pow(toHz / fromHz, u);

    private static float OnePole(float cutoffHz) => 1f - MathF.Exp(-2f * MathF.PI * MathF.Min(cutoffHz, SampleRate * 0.45f) / SampleRate);

    private static void CheckHz(float hz)
    {
        if (!(hz > 0f && hz < SampleRate)) throw new ArgumentOutOfRangeException(nameof(hz), hz, $"A frequency lies above 0 and below {SampleRate} Hz.");
    }

    private float NextNoise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return noiseState / (float)uint.MaxValue * 2f - 1f;
    }
}
