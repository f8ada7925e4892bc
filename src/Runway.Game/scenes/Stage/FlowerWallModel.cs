/*
 * Builds a framed hedge, covers its front with a grid of blooms and leaves, and strings a sagging
 * wire of bulbs near the top. The front is the -z side, and the depth chosen in Build sets how far
 * forward hedge, blooms and lights sit, so they must share it. The lights form one group, which
 * PropLook takes as an unlocked-only part and may also give a pulse.
 */
using System.Numerics;

/// <summary>A hedge wall in a white frame, dotted with pink, white and coral blooms; unlocked, fairy lights twinkle along its top.</summary>
internal static class FlowerWallModel
{
    private static readonly Color[] Blooms = { StagePalette.Pink, StagePalette.White, StagePalette.Coral, StagePalette.SoftPink, StagePalette.HotPink };

    public static void Build(Transform model, Vector3 size, PropLook look)
    {
        float depth = MathF.Min(size.Z, 0.4f);
        var frame = StagePalette.Solid(StagePalette.White);
        StageParts.Box(model, "Hedge", new Vector3(size.X - 0.16f, size.Y - 0.16f, depth * 0.7f), StagePalette.Solid(StagePalette.LeafDark), new Vector3(0f, size.Y * 0.5f, 0f));
        StageParts.Box(model, "FrameLeft", new Vector3(0.12f, size.Y, depth), frame, new Vector3(-size.X * 0.5f + 0.06f, size.Y * 0.5f, 0f));
        StageParts.Box(model, "FrameRight", new Vector3(0.12f, size.Y, depth), frame, new Vector3(size.X * 0.5f - 0.06f, size.Y * 0.5f, 0f));
        StageParts.Box(model, "FrameTop", new Vector3(size.X, 0.12f, depth), frame, new Vector3(0f, size.Y - 0.06f, 0f));
        AddBlooms(model, size, depth);
        AddFairyLights(model, size, depth, look);
    }

    private static void AddBlooms(Transform model, Vector3 size, float depth)
    {
        var leaf = StagePalette.Solid(StagePalette.Leaf);
        var blooms = new Material[Blooms.Length];
        for (int i = 0; i < blooms.Length; i++) blooms[i] = StagePalette.Solid(Blooms[i], 0.08f);
        var centre = StagePalette.Solid(StagePalette.Lemon, 0.2f);
        // Cells are about 0.38 wide, with at least three per direction: a width of 3 gives 7
        // columns.
        int columns = Math.Max(3, (int)(size.X / 0.38f));
        int rows = Math.Max(3, (int)(size.Y / 0.38f));
        // The hedge is 0.7 of the depth thick, so this is exactly its front face, and blooms
        // centred here are half buried in it.
        float front = -depth * 0.35f;
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                // A fixed jitter pattern so the blooms look scattered but every build is the same.
                float jx = ((c * 7 + r * 3) % 5 - 2) * 0.03f;
                // Both offsets range from -0.06 to 0.06; at r = 1, c = 1 the remainders are 0 and
                // 1, giving jx = -0.06 and jy = -0.03.
                float jy = ((c * 5 + r * 11) % 5 - 2) * 0.03f;
                var at = new Vector3(-size.X * 0.5f + 0.2f + (size.X - 0.4f) * (c + 0.5f) / columns + jx, 0.15f + (size.Y - 0.35f) * (r + 0.5f) / rows + jy, front);
                // Every fourth cell of a row holds a leaf instead of a bloom, one column earlier
                // in each next row: columns 3 and 7 in row 0, then 2 and 6 in row 1.
                if ((r + c) % 4 == 3)
                {
                    StageParts.Ball(model, "Leaf", 0.13f, leaf, at).transform.localScale = new Vector3(1.2f, 0.8f, 0.6f);
                    continue;
                }
                // Cycles through three sizes, 0.11, 0.135 and 0.16.
                float radius = 0.11f + ((r * 3 + c) % 3) * 0.025f;
                StageParts.Ball(model, "Bloom", radius, blooms[(r * 2 + c) % blooms.Length], at).transform.localScale = new Vector3(1f, 1f, 0.6f);
                // The bloom is flattened to 0.6 in depth, so a heart set half a radius forward
                // shows through its front.
                StageParts.Ball(model, "Heart", radius * 0.35f, centre, at + new Vector3(0f, 0f, -radius * 0.5f));
            }
        }
    }

    private static void AddFairyLights(Transform model, Vector3 size, float depth, PropLook look)
    {
        var lights = StageParts.Group(model, "FairyLights", Vector3.Zero);
        var wire = StagePalette.Solid(StagePalette.Truss);
        var warm = StagePalette.Glow(StagePalette.Lemon, 0.8f);
        var pink = StagePalette.Glow(StagePalette.SoftPink, 0.8f);
        var points = new List<Vector3>();
        const int bulbs = 15;
        for (int i = 0; i <= bulbs; i++)
        {
            float t = i / (float)bulbs;
            // The squared sine never goes negative, so the wire hangs in three swags: it is level
            // with its ends at i = 0, 5, 10 and 15 and dips up to 0.12 between them.
            float sag = 0.12f * MathF.Sin(t * MathF.PI * 3f) * MathF.Sin(t * MathF.PI * 3f);
            points.Add(new Vector3(-size.X * 0.5f + size.X * t, size.Y - 0.14f - sag, -depth * 0.55f));
        }
        Strokes.Polyline(lights, "Wire", points, 0.012f, wire);
        for (int i = 0; i < points.Count; i++) StageParts.Ball(lights, "Bulb", 0.05f, i % 2 == 0 ? warm : pink, points[i] + new Vector3(0f, -0.05f, 0f));
        look.Unlocked(lights.gameObject);
        var pulse = look.Motion<GlowPulse>(lights.gameObject);
        if (pulse is null) return;
        // All bulbs share these two materials in alternation, so pulsing the pair animates the
        // whole string.
        pulse.materials = new[] { warm, pink };
        pulse.baseEmission = 0.3f;
        pulse.pulseEmission = 0.7f;
        pulse.cyclesPerSecond = 1.1f;
        pulse.stagger = 0.5f;
    }
}
