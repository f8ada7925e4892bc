using System.Numerics;

/// <summary>
/// A dark board hung on cables with "RUNWAY" and two hearts in neon tubes; the tubes are dull until the sign is
/// unlocked, then glow and shimmer.
/// </summary>
internal static class NeonSignModel
{
    public const string Word = "RUNWAY";

    public static void Build(Transform model, Vector3 size, PropLook look)
    {
        var dark = StagePalette.Solid(Color.Hex(0x2A2240));
        StageParts.Box(model, "Board", new Vector3(size.X, size.Y, 0.12f), dark, new Vector3(0f, size.Y * 0.5f, 0f));
        var frame = StagePalette.Solid(StagePalette.Gold, 0.15f);
        StageParts.Box(model, "FrameTop", new Vector3(size.X + 0.1f, 0.1f, 0.18f), frame, new Vector3(0f, size.Y, 0f));
        StageParts.Box(model, "FrameBottom", new Vector3(size.X + 0.1f, 0.1f, 0.18f), frame, new Vector3(0f, 0f, 0f));
        var steel = StagePalette.Solid(StagePalette.Truss);
        if (look.ceiling > size.Y)
            foreach (float x in new[] { -size.X * 0.38f, size.X * 0.38f })
                Strokes.Bar(model, "Cable", new Vector3(x, size.Y, 0f), new Vector3(x, look.ceiling, 0f), 0.015f, steel);
        // The word keeps to the middle of the board, so it still reads whole in a narrow close-up.
        float letter = MathF.Min(size.Y * 0.55f, size.X * 0.55f / NeonLetters.WordWidth(Word));
        var centre = new Vector3(0f, size.Y * 0.5f, -0.09f);
        var words = NeonLetters.Word(Word, centre, letter);
        float heartX = NeonLetters.WordWidth(Word) * letter * 0.5f + letter * 0.7f;
        var hearts = new[] { Heart(centre + new Vector3(-heartX, 0f, 0f), letter * 0.4f), Heart(centre + new Vector3(heartX, 0f, 0f), letter * 0.4f) };
        var dull = StagePalette.Solid(Color.Hex(0x8E6A8A));
        foreach (var stroke in words.Concat(hearts)) Strokes.Polyline(model, "Tube", stroke, 0.035f, dull);
        var lit = StageParts.Group(model, "Lit", Vector3.Zero);
        var pink = StagePalette.Glow(StagePalette.HotPink, 0.9f);
        var cyan = StagePalette.Glow(StagePalette.Cyan, 0.9f);
        foreach (var stroke in words) Strokes.Polyline(lit, "Glow", stroke, 0.05f, pink);
        foreach (var stroke in hearts) Strokes.Polyline(lit, "Glow", stroke, 0.05f, cyan);
        look.Unlocked(lit.gameObject);
        var pulse = look.Motion<GlowPulse>(lit.gameObject);
        if (pulse is null) return;
        pulse.materials = new[] { pink, cyan };
        pulse.baseEmission = 0.55f;
        pulse.pulseEmission = 0.45f;
        pulse.cyclesPerSecond = 0.6f;
        pulse.stagger = 0.5f;
    }

    /// <summary>A closed heart outline in the xy plane, about 2r wide.</summary>
    private static Vector3[] Heart(Vector3 centre, float r)
    {
        const int count = 24;
        var points = new Vector3[count + 1];
        for (int i = 0; i <= count; i++)
        {
            float t = MathF.Tau * i / count;
            float x = 16f * MathF.Pow(MathF.Sin(t), 3f);
            float y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2f * t) - 2f * MathF.Cos(3f * t) - MathF.Cos(4f * t);
            points[i] = centre + new Vector3(x, y, 0f) * (r / 16f);
        }
        return points;
    }
}
