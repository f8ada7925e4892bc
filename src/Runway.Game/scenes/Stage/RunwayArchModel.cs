/*
 * Sizes an arch from the prop's width and height, then hangs every part off the point where the
 * curve springs from the columns. Bulbs sit in a group of their own, so PropLook can handle them
 * apart from the columns, curve and star.
 */
using System.Numerics;

/// <summary>A white arch on two columns that the models walk through, its curve lined with bulbs and a gold star on top.</summary>
internal static class RunwayArchModel
{
    public static void Build(Transform model, Vector3 size, PropLook look)
    {
        float radius = size.X * 0.5f - 0.2f;
        float rise = MathF.Min(radius, size.Y * 0.35f);
        // For a size of 4 by 4, radius is 1.8, rise 1.4 and this 2.15, so the curve's centre line
        // peaks at 3.75, inside the height. The minimum of 1 can push a low arch above size.Y.
        float columnHeight = MathF.Max(size.Y - rise - 0.45f, 1f);
        var white = StagePalette.Solid(StagePalette.White);
        var gold = StagePalette.Solid(StagePalette.Gold, 0.2f);
        foreach (float x in new[] { -radius, radius })
        {
            StageParts.Box(model, "Plinth", new Vector3(0.5f, 0.2f, 0.5f), gold, new Vector3(x, 0.1f, 0f));
            ModelBuilder.AddPart(model, "Column", Mesh.Cylinder(0.17f, columnHeight), white, new Vector3(x, 0.2f + columnHeight * 0.5f, 0f));
            StageParts.Box(model, "Capital", new Vector3(0.44f, 0.12f, 0.44f), gold, new Vector3(x, 0.2f + columnHeight, 0f));
        }
        var centre = new Vector3(0f, 0.2f + columnHeight, 0f);
        var curve = StageParts.Arc(centre, radius, rise, 180f, 0f, 15);
        Strokes.Polyline(model, "Curve", curve, 0.16f, StagePalette.Solid(StagePalette.Pink));
        var bulbs = StageParts.Group(model, "Bulbs", Vector3.Zero);
        var warm = StagePalette.Glow(StagePalette.Lemon, 0.7f);
        // Stopping 8 degrees short of each end keeps bulbs off the capitals; -0.17 in z brings
        // them just in front of the 0.16 thick curve.
        foreach (var point in StageParts.Arc(centre, radius, rise, 172f, 8f, 13))
            StageParts.Ball(bulbs, "Bulb", 0.07f, warm, point + new Vector3(0f, 0f, -0.17f));
        look.Unlocked(bulbs.gameObject);
        var star = StageParts.Group(model, "Star", centre + new Vector3(0f, rise + 0.3f, -0.05f));
        StageParts.Disc(star, "Badge", 0.3f, 0.06f, gold, Vector3.Zero);
        Strokes.Polyline(star, "Point", JudgesTableModel.StarPoints(0.22f), 0.03f, StagePalette.Solid(StagePalette.White, 0.3f));
        var pulse = look.Motion<GlowPulse>(bulbs.gameObject);
        // Hands over the same material instance the bulbs were built with.
        if (pulse is not null) pulse.materials = new[] { warm };
    }
}
