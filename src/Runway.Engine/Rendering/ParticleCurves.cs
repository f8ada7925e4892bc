/*
 * Samples evenly spaced keys at a particle's normalized age, giving the multipliers ParticleSystem
 * applies to birth colour and size; an empty array gives a neutral one.
 */
namespace Runway.Engine;

/// <summary>Keys spread evenly over a particle's life, blended linearly (colour over life, size over life).</summary>
internal static class ParticleCurves
{
    public static Color Evaluate(Color[] keys, float t)
    {
        if (keys.Length == 0) return Color.White;
        if (keys.Length == 1) return keys[0];
        float x = Math.Clamp(t, 0f, 1f) * (keys.Length - 1);
        // The cap keeps i + 1 in range at t = 1: three keys give x = 2, i = 1 and a blend of 1,
        // the last key.
        int i = Math.Min((int)x, keys.Length - 2);
        return Color.Lerp(keys[i], keys[i + 1], x - i);
    }

    public static float Evaluate(float[] keys, float t)
    {
        if (keys.Length == 0) return 1f;
        if (keys.Length == 1) return keys[0];
        float x = Math.Clamp(t, 0f, 1f) * (keys.Length - 1);
        int i = Math.Min((int)x, keys.Length - 2);
        return keys[i] + (keys[i + 1] - keys[i]) * (x - i);
    }
}
