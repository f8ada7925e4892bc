/*
 * Builds two lattice towers joined by a double crossbar and hangs spot heads from it, each turned
 * towards PropLook's focus point. Everything belonging to a head sits under its pivot, so the
 * sweep, which gets only the pivots, carries can, lens and beam along. Lenses and beams are
 * registered with PropLook by separate calls, so each can be shown by its own rule.
 */
using System.Numerics;

/// <summary>
/// A truss tower with a crossbar of spot heads. Unlocked, the lenses glow and the heads sweep; the showcase's own
/// reaction adds the translucent beams, each aimed at the middle of the stage.
/// </summary>
internal static class LightRigModel
{
    private static readonly Color[] BeamColours = { StagePalette.Lemon, StagePalette.HotPink, StagePalette.Cyan, StagePalette.Lilac };

    public static void Build(Transform model, Vector3 size, PropLook look)
    {
        float top = size.Y - 0.35f;
        var steel = StagePalette.Solid(StagePalette.Truss);
        StageParts.Box(model, "Foot", new Vector3(size.X, 0.08f, MathF.Min(size.Z, 0.9f)), steel, new Vector3(0f, 0.04f, 0f));
        float halfSpan = size.X * 0.5f - 0.12f;
        AddTower(model, -halfSpan, top, steel);
        AddTower(model, halfSpan, top, steel);
        Strokes.Bar(model, "Crossbar", new Vector3(-halfSpan, top, 0f), new Vector3(halfSpan, top, 0f), 0.06f, steel);
        Strokes.Bar(model, "CrossbarLow", new Vector3(-halfSpan, top - 0.25f, 0f), new Vector3(halfSpan, top - 0.25f, 0f), 0.04f, steel);
        // Two to four heads, about 0.55 apart: a width of 1 gives 2, and a width of 2 gives 4, at
        // x = -0.66, -0.22, 0.22 and 0.66.
        int heads = Math.Clamp((int)MathF.Round(size.X / 0.55f), 2, 4);
        var pivots = new Transform[heads];
        for (int i = 0; i < heads; i++)
        {
            float x = -halfSpan + 2f * halfSpan * (i + 0.5f) / heads;
            pivots[i] = AddHead(model, new Vector3(x, top - 0.12f, -0.1f), look, BeamColours[i % BeamColours.Length]);
        }
        var sway = look.Motion<Sway>(model.gameObject);
        if (sway is not null) sway.parts = pivots;
    }

    private static void AddTower(Transform model, float x, float top, Material steel)
    {
        var tower = StageParts.Group(model, "Tower", new Vector3(x, 0f, 0f));
        const float half = 0.1f;
        Strokes.Bar(tower, "Chord", new Vector3(-half, 0.08f, -half), new Vector3(-half, top, -half), 0.025f, steel);
        Strokes.Bar(tower, "Chord", new Vector3(half, 0.08f, -half), new Vector3(half, top, -half), 0.025f, steel);
        Strokes.Bar(tower, "Chord", new Vector3(-half, 0.08f, half), new Vector3(-half, top, half), 0.025f, steel);
        Strokes.Bar(tower, "Chord", new Vector3(half, 0.08f, half), new Vector3(half, top, half), 0.025f, steel);
        var lacing = StagePalette.Solid(StagePalette.TrussLight);
        // A top of 3 gives 8 steps of 0.365 each; at least two keep the zigzag on a very low
        // tower.
        int steps = Math.Max(2, (int)(top / 0.35f));
        for (int i = 0; i < steps; i++)
        {
            float y0 = 0.08f + (top - 0.08f) * i / steps;
            float y1 = 0.08f + (top - 0.08f) * (i + 1) / steps;
            // The side flips at each step, so every bar starts where the last one ended and the
            // lacing forms one continuous zigzag on the front face.
            float sx = i % 2 == 0 ? -half : half;
            Strokes.Bar(tower, "Lacing", new Vector3(sx, y0, -half), new Vector3(-sx, y1, -half), 0.012f, lacing);
        }
    }

    /// <summary>A spot head hanging under the crossbar, turned towards the stage; returns its pivot.</summary>
    private static Transform AddHead(Transform model, Vector3 at, PropLook look, Color beam)
    {
        var pivot = StageParts.Group(model, "Head", at);
        // Both points must be in the model's space, since at is the pivot's position under the
        // model.
        var toFocus = look.focus - at;
        // A head within 0.1 of the focus has no usable direction, so it is pointed down and
        // forwards instead.
        if (toFocus.LengthSquared() < 0.01f) toFocus = new Vector3(0f, -1f, -1f);
        // Can, lens and beam are built along the pivot's negative y axis, so its up axis has to
        // point away from the focus for the lamp to face it.
        pivot.localRotation = Strokes.FromUp(-toFocus);
        var dark = StagePalette.Solid(StagePalette.Speaker);
        ModelBuilder.AddPart(pivot, "Can", Mesh.Cylinder(0.13f, 0.36f), dark, new Vector3(0f, -0.1f, 0f));
        ModelBuilder.AddPart(pivot, "Rim", Mesh.Cylinder(0.15f, 0.05f), StagePalette.Solid(StagePalette.TrussLight), new Vector3(0f, -0.28f, 0f));
        var lens = ModelBuilder.AddPart(pivot, "Lens", Mesh.Cylinder(0.12f, 0.03f), StagePalette.Glow(beam, 0.8f), new Vector3(0f, -0.3f, 0f));
        look.Unlocked(lens.gameObject);
        // The beam stops at the focus or after 9 units, whichever is nearer, and its radius of a
        // fifth of the length keeps the same spread at any distance.
        float length = MathF.Min(toFocus.Length(), 9f);
        // The beam hangs from the lens, so it grows out of the lamp when switched on.
        var beamRoot = StageParts.Group(pivot, "Beam", new Vector3(0f, -0.3f, 0f));
        // Shifting the cone down by half its length puts its narrow end at the group's origin on
        // the lens, so scaling the group keeps that end in place.
        ModelBuilder.AddPart(beamRoot, "Cone", Mesh.Cone(length * 0.2f, length), StagePalette.Haze(beam, 0.3f), new Vector3(0f, -length * 0.5f, 0f));
        look.Cone(beamRoot.gameObject);
        return pivot;
    }
}
