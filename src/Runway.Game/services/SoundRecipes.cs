/// <summary>How each of the game's sound effects is made: short recipes on the synthesiser.</summary>
internal static class SoundRecipes
{
    private const float C5 = 523.25f, E5 = 659.25f, G5 = 783.99f, A5 = 880f, B5 = 987.77f;
    private const float C6 = 1046.5f, D6 = 1174.66f, E6 = 1318.51f, G6 = 1567.98f, A6 = 1760f, B6 = 1975.53f, C7 = 2093f;

    private static readonly Envelope Held = new(0.005f, 0f, 1f, 0.02f);

    /// <summary>A bright two-note coin pickup.</summary>
    public static AudioClip CoinDing() => new Synth(0.36f)
        .Tone(Waveform.Square, 0f, 0.07f, B5, 0.5f, Held)
        .Tone(Waveform.Square, 0.07f, 0.29f, E6, 0.5f, Envelope.Pluck(0.28f))
        .LowPass(7000f).Normalize(0.8f).ToClip("coin ding");

    /// <summary>A quick swish of fabric, a band of noise opening and closing, crowned with a bright two-note chime.</summary>
    public static AudioClip ClothSwish() => new Synth(0.42f, seed: 11)
        .Noise(0f, 0.16f, 0.8f, Envelope.Swell(0.07f, 0.09f), 900f, 7000f, highPassHz: 500f)
        .Noise(0.1f, 0.18f, 0.5f, Envelope.Swell(0.05f, 0.12f), 5000f, 1200f, highPassHz: 400f)
        .Tone(Waveform.Sine, 0.04f, 0.3f, G6, 0.35f, Envelope.Pluck(0.28f))
        .Tone(Waveform.Sine, 0.11f, 0.3f, C7, 0.3f, Envelope.Pluck(0.3f))
        .Normalize(0.7f).ToClip("cloth swish");

    /// <summary>A flame thrower's whoosh with a low roar and a few crackles.</summary>
    public static AudioClip FlameWhoosh()
    {
        var s = new Synth(0.72f, seed: 23)
            .Noise(0f, 0.72f, 0.8f, Envelope.Swell(0.12f, 0.45f), 250f, 2600f, highPassHz: 60f)
            .Tone(Waveform.Sine, 0f, 0.7f, 70f, 45f, 0.5f, Envelope.Swell(0.1f, 0.4f));
        foreach (float at in new[] { 0.15f, 0.27f, 0.33f, 0.46f })
            s.Noise(at, 0.02f, 0.4f, Envelope.Pluck(0.015f), 9000f, 9000f, highPassHz: 3000f);
        return s.Normalize(0.8f).ToClip("flame whoosh");
    }

    /// <summary>A fan's whirr: blade-rate pulsing air over a motor hum.</summary>
    public static AudioClip FanWhirr() => new Synth(0.86f, seed: 31)
        .Noise(0f, 0.86f, 0.6f, Envelope.Swell(0.15f, 0.3f), 1400f, 1400f, highPassHz: 150f)
        .Tone(Waveform.Saw, 0f, 0.86f, 95f, 120f, 0.35f, Envelope.Swell(0.15f, 0.3f))
        .Tremolo(17f, 0.65f)
        .LowPass(3500f).Normalize(0.75f).ToClip("fan whirr");

    /// <summary>A crowd: a swell of voices rising in "woo"s over murmur and scattered claps.</summary>
    public static AudioClip CrowdCheer()
    {
        var random = new Random(5);
        var s = new Synth(1.6f, seed: 41).Noise(0f, 1.6f, 0.5f, Envelope.Swell(0.3f, 0.7f), 2500f, 2500f, highPassHz: 400f);
        for (int i = 0; i < 10; i++)
        {
            float start = 0.05f * i, pitch = 220f + 280f * (float)random.NextDouble();
            s.Tone(Waveform.Saw, start, 1.2f, pitch, pitch * 1.35f, 0.08f, Envelope.Swell(0.25f, 0.6f));
        }
        for (int i = 0; i < 14; i++)
            s.Noise(0.1f + 1.3f * (float)random.NextDouble(), 0.03f, 0.35f, Envelope.Pluck(0.025f), 6000f, 6000f, highPassHz: 1200f);
        return s.LowPass(5000f).Normalize(0.8f).ToClip("crowd cheer");
    }

    /// <summary>A rising major arpeggio that lands on a held chord.</summary>
    public static AudioClip WinJingle()
    {
        var s = new Synth(1.2f);
        float[] notes = { C5, E5, G5, C6 };
        for (int i = 0; i < notes.Length; i++)
        {
            s.Tone(Waveform.Triangle, 0.12f * i, 0.2f, notes[i], 0.5f, Envelope.Pluck(0.18f));
            s.Tone(Waveform.Square, 0.12f * i, 0.2f, notes[i] * 2f, 0.08f, Envelope.Pluck(0.15f));
        }
        foreach (float note in new[] { C6, E6, G6 })
            s.Tone(Waveform.Triangle, 0.48f, 0.72f, note, 0.3f, new Envelope(0.01f, 0.3f, 0.5f, 0.3f));
        return s.Normalize(0.8f).ToClip("win jingle");
    }

    /// <summary>Four falling "wah"s, the last one sagging.</summary>
    public static AudioClip LoseTune()
    {
        var s = new Synth(1.5f);
        float[] notes = { 392f, 370f, 349.2f };
        for (int i = 0; i < notes.Length; i++)
            s.Tone(Waveform.Saw, 0.3f * i, 0.28f, notes[i], notes[i] * 0.98f, 0.45f, new Envelope(0.03f, 0.1f, 0.7f, 0.06f));
        s.Tone(Waveform.Saw, 0.9f, 0.6f, 330f, 300f, 0.45f, new Envelope(0.03f, 0.2f, 0.7f, 0.25f));
        return s.LowPass(1400f).Tremolo(6f, 0.25f).Normalize(0.8f).ToClip("lose tune");
    }

    /// <summary>A bell-like ping; the win panel raises its pitch star by star.</summary>
    public static AudioClip StarPing() => new Synth(0.45f)
        .Tone(Waveform.Sine, 0f, 0.45f, G6, 0.6f, Envelope.Pluck(0.4f))
        .Tone(Waveform.Sine, 0f, 0.3f, G6 * 2f, 0.2f, Envelope.Pluck(0.2f))
        .Tone(Waveform.Sine, 0f, 0.15f, G6 * 3f, 0.1f, Envelope.Pluck(0.1f))
        .Normalize(0.8f).ToClip("star ping");

    /// <summary>A shimmering major chord with an octave sparkle on top.</summary>
    public static AudioClip StarChord()
    {
        var s = new Synth(1f);
        foreach (float note in new[] { C6, E6, G6 })
            s.Tone(Waveform.Sine, 0f, 1f, note, 0.3f, new Envelope(0.01f, 0.5f, 0.3f, 0.4f));
        s.Tone(Waveform.Sine, 0.05f, 0.6f, C7, 0.15f, Envelope.Pluck(0.5f));
        return s.Tremolo(9f, 0.2f).Normalize(0.8f).ToClip("star chord");
    }

    /// <summary>A short upward blip as a coin takes off.</summary>
    public static AudioClip CoinSpawn() => new Synth(0.12f)
        .Tone(Waveform.Sine, 0f, 0.12f, 600f, 1800f, 0.7f, Envelope.Pluck(0.11f))
        .Normalize(0.7f).ToClip("coin spawn");

    /// <summary>A tiny tick for each step of the counting number.</summary>
    public static AudioClip CoinTick() => new Synth(0.04f)
        .Tone(Waveform.Triangle, 0f, 0.04f, 2400f, 0.8f, Envelope.Pluck(0.03f))
        .Normalize(0.6f).ToClip("coin tick");

    /// <summary>Two bell notes closing the count.</summary>
    public static AudioClip CoinTickComplete() => new Synth(0.52f)
        .Tone(Waveform.Sine, 0f, 0.2f, E6, 0.5f, Envelope.Pluck(0.18f))
        .Tone(Waveform.Sine, 0.1f, 0.42f, B6, 0.5f, Envelope.Pluck(0.4f))
        .Tone(Waveform.Triangle, 0.1f, 0.3f, B6 * 2f, 0.1f, Envelope.Pluck(0.25f))
        .Normalize(0.75f).ToClip("coin tick complete");

    /// <summary>A magic sparkle: a quick run of high notes over shimmering noise.</summary>
    public static AudioClip PropSpawn()
    {
        var s = new Synth(0.94f, seed: 53).Noise(0f, 0.94f, 0.15f, Envelope.Swell(0.3f, 0.5f), 12000f, 12000f, highPassHz: 5000f);
        float[] run = { C6, D6, E6, G6, A6, C7, A6 * 2f, C7 * 2f };
        for (int i = 0; i < run.Length; i++)
            s.Tone(Waveform.Sine, 0.07f * i, 0.35f, run[i], 0.35f, Envelope.Pluck(0.3f));
        return s.Normalize(0.75f).ToClip("prop spawn");
    }

    /// <summary>A register's "ka-ching": a metallic click, a thump and a bright chord.</summary>
    public static AudioClip PropUnlock() => new Synth(0.62f, seed: 61)
        .Noise(0f, 0.05f, 0.6f, Envelope.Pluck(0.04f), 14000f, 14000f, highPassHz: 2500f)
        .Tone(Waveform.Sine, 0f, 0.15f, 140f, 60f, 0.6f, Envelope.Pluck(0.14f))
        .Tone(Waveform.Square, 0.06f, 0.56f, C6, 0.25f, Envelope.Pluck(0.5f))
        .Tone(Waveform.Square, 0.06f, 0.56f, E6, 0.2f, Envelope.Pluck(0.5f))
        .Tone(Waveform.Sine, 0.06f, 0.56f, A5 * 2f, 0.2f, Envelope.Pluck(0.45f))
        .LowPass(8000f).Normalize(0.8f).ToClip("prop unlock");
}
