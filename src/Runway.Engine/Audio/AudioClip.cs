namespace Runway.Engine;

/// <summary>A sound as mono float samples in [-1, 1], made in code (see <see cref="Synth"/>).</summary>
public sealed class AudioClip
{
    public const int DefaultFrequency = 44100;

    private readonly float[] sampleData;

    /// <summary>Copies the samples; values that are not finite become silence and the rest is clamped to [-1, 1].</summary>
    public AudioClip(string name, ReadOnlySpan<float> samples, int frequency = DefaultFrequency)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        this.name = name;
        this.frequency = frequency;
        sampleData = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            sampleData[i] = float.IsFinite(s) ? Math.Clamp(s, -1f, 1f) : 0f;
        }
    }

    public string name { get; }

    /// <summary>Samples per second.</summary>
    public int frequency { get; }

    /// <summary>Number of samples.</summary>
    public int samples => sampleData.Length;

    /// <summary>Duration in seconds.</summary>
    public float length => sampleData.Length / (float)frequency;

    public ReadOnlySpan<float> data => sampleData;

    public override string ToString() => name;
}
