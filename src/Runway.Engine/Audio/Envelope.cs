namespace Runway.Engine;

/// <summary>
/// Attack, decay, sustain, release. Attack rises linearly, decay falls exponentially to the sustain level,
/// release falls linearly to silence and ends with the note.
/// </summary>
public readonly record struct Envelope(float attack, float decay, float sustain, float release)
{
    /// <summary>A struck sound: instant attack, decays away.</summary>
    public static Envelope Pluck(float decay) => new(0.002f, decay, 0f, 0.01f);

    /// <summary>Fades in, holds, fades out.</summary>
    public static Envelope Swell(float attack, float release) => new(attack, 0f, 1f, release);

    /// <summary>Level from 0 to 1 at time t of a note lasting <paramref name="length"/> seconds.</summary>
    public float Level(float t, float length)
    {
        if (t < 0f || t >= length) return 0f;
        float releaseStart = MathF.Max(0f, length - release);
        if (t < releaseStart) return Held(t);
        return Held(releaseStart) * (1f - (t - releaseStart) / (length - releaseStart));
    }

    private float Held(float t)
    {
        if (t < attack) return t / attack;
        t -= attack;
        if (decay <= 0f) return sustain > 0f ? sustain : 1f;
        return sustain + (1f - sustain) * MathF.Exp(-5f * t / decay);
    }
}
