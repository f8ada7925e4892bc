/*
 * Reduces a span of samples to one number, so that sound tests can judge pitch by zero crossings
 * and loudness by RMS or peak, over a whole clip or a slice of it.
 */
namespace Runway.Engine.Tests.Audio;

/// <summary>Listen-free measures of a sound.</summary>
internal static class SignalMeasure
{
    public static int ZeroCrossings(ReadOnlySpan<float> s)
    {
        int n = 0;
        // Zero counts as positive, so -1, 0, 1 is one crossing.
        for (int i = 1; i < s.Length; i++)
            if ((s[i - 1] < 0f) != (s[i] < 0f)) n++;
        return n;
    }

    public static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float v in s) sum += v * v;
        // Avoids 0 / 0, which would be NaN.
        return s.Length == 0 ? 0f : (float)Math.Sqrt(sum / s.Length);
    }

    public static float Peak(ReadOnlySpan<float> s)
    {
        float max = 0f;
        foreach (float v in s) max = MathF.Max(max, MathF.Abs(v));
        return max;
    }

    /// <summary>The part of a clip between two fractions of its length.</summary>
    public static ReadOnlySpan<float> Part(AudioClip clip, float from, float to) =>
        clip.data[(int)(clip.samples * from)..(int)(clip.samples * to)];
}
