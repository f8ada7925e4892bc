using System.Numerics;

/// <summary>A mirror ball hanging on a cable from the rigging; unlocked, it spins and throws sparkles, and its own showcase adds shafts of light.</summary>
internal static class MirrorBallModel
{
    public static void Build(Transform model, Vector3 size, PropLook look)
    {
        float radius = MathF.Min(MathF.Min(size.X, size.Z), size.Y) * 0.45f;
        var centre = new Vector3(0f, size.Y * 0.5f, 0f);
        var steel = StagePalette.Solid(StagePalette.Truss);
        // The cable runs up out of the stage view; a picture leaves it out so the ball fills the frame.
        if (!look.isPicture) Strokes.Bar(model, "Cable", centre + new Vector3(0f, radius, 0f), centre + new Vector3(0f, radius + 14f, 0f), 0.02f, steel);
        ModelBuilder.AddPart(model, "Cap", Mesh.Cylinder(radius * 0.2f, radius * 0.2f), StagePalette.Solid(StagePalette.Gold, 0.2f), centre + new Vector3(0f, radius, 0f));
        var ball = StageParts.Group(model, "Ball", centre);
        StageParts.Ball(ball, "Core", radius, StagePalette.Solid(StagePalette.Silver, 0.15f), Vector3.Zero);
        AddFacets(ball, radius);
        // The picture shows the ball itself; its long shafts would shrink it to a dot.
        if (!look.isPicture) AddBeams(ball, radius, MathF.Max(centre.Y - look.focus.Y, 2f), look);
        if (!look.isPicture)
        {
            var sparkles = new GameObject("Sparkles", model);
            sparkles.transform.localPosition = centre;
            var ps = ParticlePresets.Sparkle(sparkles);
            ps.loop = true;
            ps.duration = 0.8f;
            ps.shapeRadius = radius * 1.6f;
            look.Unlocked(sparkles);
        }
        var spin = look.Motion<Spin>(model.gameObject);
        if (spin is not null) spin.part = ball;
    }

    /// <summary>Thin shafts of reflected light from the ball down to the floor, turning with it.</summary>
    private static void AddBeams(Transform ball, float radius, float drop, PropLook look)
    {
        Color[] colours = { StagePalette.White, StagePalette.SoftPink, StagePalette.Cyan, StagePalette.Lemon };
        const int count = 6;
        for (int i = 0; i < count; i++)
        {
            var tilt = EulerMath.FromEuler(0f, i * 360f / count, 0f) * EulerMath.FromEuler(0f, 0f, 32f + (i % 2) * 10f);
            float length = MathF.Min(drop / MathF.Cos((32f + (i % 2) * 10f) * EulerMath.Deg2Rad), 12f);
            var beam = StageParts.Group(ball, "Beam", Vector3.Zero);
            beam.localRotation = tilt;
            ModelBuilder.AddPart(beam, "Cone", Mesh.Cone(length * 0.07f, length), StagePalette.Haze(colours[i % colours.Length], 0.22f), new Vector3(0f, -radius - length * 0.5f, 0f));
            look.Cone(beam.gameObject);
        }
    }

    /// <summary>Rings of small mirror tiles over the ball, some catching the light.</summary>
    private static void AddFacets(Transform ball, float radius)
    {
        var bright = StagePalette.Glow(StagePalette.White, 0.5f);
        var blue = StagePalette.Glow(Color.Hex(0xC9D8FF), 0.35f);
        var pink = StagePalette.Glow(StagePalette.SoftPink, 0.35f);
        var tile = Mesh.Box(new Vector3(radius * 0.3f, radius * 0.3f, radius * 0.06f));
        for (int ring = 1; ring < 6; ring++)
        {
            float lat = -90f + ring * 30f;
            int count = (int)MathF.Max(4f, MathF.Round(12f * MathF.Cos(lat * EulerMath.Deg2Rad)));
            for (int i = 0; i < count; i++)
            {
                float lon = i * 360f / count + ring * 15f;
                var rotation = EulerMath.FromEuler(-lat, lon, 0f);
                var material = (i + ring) % 3 == 0 ? bright : (i % 2 == 0 ? blue : pink);
                var part = ModelBuilder.AddPart(ball, "Facet", tile, material, Vector3.Transform(Vector3.UnitZ, rotation) * radius);
                part.transform.localRotation = rotation;
            }
        }
    }
}
