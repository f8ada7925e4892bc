/*
 * Lays out a table whose front edge faces -z, then spaces one paddle and one name plate per judge
 * along it. Build derives the tabletop height and front line first, and the skirt, trim, star and
 * judges' places all hang on those two values. Only the paddle faces depend on the prop's state,
 * through PropLook.
 */
using System.Numerics;

/// <summary>The judges' long white table with a pink skirt, a gold star, name plates and score paddles (the judges bring their chairs).</summary>
internal static class JudgesTableModel
{
    public static void Build(Transform model, Vector3 size, PropLook look)
    {
        float top = MathF.Min(size.Y, 0.8f);
        // The top covers just over half of the depth, starting at the front: with a depth of 2 it
        // runs from z = -0.95 to 0.15 and leaves the rest free behind it.
        float depth = size.Z * 0.55f;
        float front = -size.Z * 0.5f + 0.05f;
        StageParts.Box(model, "Top", new Vector3(size.X, 0.08f, depth), StagePalette.Solid(StagePalette.White), new Vector3(0f, top, front + depth * 0.5f));
        // The tabletop is 0.08 thick and centred on top, so the skirt ends at its underside, top -
        // 0.04, and objects stand at top + 0.04.
        StageParts.Box(model, "Skirt", new Vector3(size.X * 0.98f, top - 0.04f, 0.06f), StagePalette.Solid(StagePalette.Pink), new Vector3(0f, (top - 0.04f) * 0.5f, front));
        var gold = StagePalette.Solid(StagePalette.Gold, 0.2f);
        StageParts.Box(model, "Trim", new Vector3(size.X, 0.06f, 0.08f), gold, new Vector3(0f, top - 0.06f, front - 0.01f));
        var star = StageParts.Group(model, "Star", new Vector3(0f, top * 0.5f, front - 0.05f));
        StageParts.Disc(star, "Badge", top * 0.28f, 0.04f, gold, Vector3.Zero);
        Strokes.Polyline(star, "Point", StarPoints(top * 0.2f), 0.025f, StagePalette.Solid(StagePalette.White, 0.2f));
        // One place per 1.8 units, and at least one: a width of 5.4 seats three, centred at -1.8,
        // 0 and 1.8.
        int judges = Math.Max(1, (int)MathF.Round(size.X / 1.8f));
        for (int i = 0; i < judges; i++)
        {
            float x = -size.X * 0.5f + size.X * (i + 0.5f) / judges;
            AddPaddle(model, new Vector3(x + 0.3f, top + 0.04f, front + 0.2f), look, i);
            AddNamePlate(model, new Vector3(x - 0.25f, top + 0.04f, front + 0.12f));
        }
    }

    private static void AddNamePlate(Transform model, Vector3 at)
    {
        var plate = ModelBuilder.AddPart(model, "NamePlate", Mesh.Box(new Vector3(0.42f, 0.14f, 0.1f)), StagePalette.Solid(StagePalette.Violet), at + new Vector3(0f, 0.07f, 0f));
        // The tilt turns the plate about its own centre, which sits half its height above the
        // table.
        plate.transform.localEulerAngles = new Vector3(-20f, 0f, 0f);
    }

    /// <summary>A score paddle on the table; its face lights up once the table is unlocked.</summary>
    private static void AddPaddle(Transform model, Vector3 at, PropLook look, int i)
    {
        var paddle = StageParts.Group(model, "Paddle", at);
        // Tilting the group, whose origin is on the tabletop, leans handle and face back together
        // about the handle's foot.
        paddle.localEulerAngles = new Vector3(-15f, 0f, 0f);
        StageParts.Box(paddle, "Handle", new Vector3(0.04f, 0.22f, 0.04f), StagePalette.Solid(StagePalette.White), new Vector3(0f, 0.11f, 0f));
        var face = StageParts.Disc(paddle, "Face", 0.14f, 0.03f, StagePalette.Glow(i % 2 == 0 ? StagePalette.Gold : StagePalette.HotPink, 0.5f), new Vector3(0f, 0.3f, 0f));
        look.Unlocked(face.gameObject);
    }

    /// <summary>The outline of a five-pointed star in the xy plane, closed.</summary>
    public static Vector3[] StarPoints(float radius)
    {
        // Ten corners plus a repeat of the first: index 10 lands at 90 + 360 degrees, which closes
        // the line.
        var points = new Vector3[11];
        for (int i = 0; i <= 10; i++)
        {
            // Even indices are the tips and odd ones the notches between them; a radius of 0.16
            // gives notches at 0.072.
            float r = i % 2 == 0 ? radius : radius * 0.45f;
            float a = (90f + i * 36f) * EulerMath.Deg2Rad;
            points[i] = new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, -0.03f);
        }
        return points;
    }
}
