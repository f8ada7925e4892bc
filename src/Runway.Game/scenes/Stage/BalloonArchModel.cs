/*
 * Places three-balloon clusters along a half ellipse, weights its two feet and sets a heart above
 * its crown. Build keeps the cluster transforms because the bobbing motion moves whole clusters,
 * not single balloons. PropLook decides what the prop's state adds: the heart is registered with
 * it, and it may hand back no motion at all.
 */
using System.Numerics;

/// <summary>An arch of balloon clusters in pink, white, gold and lilac; unlocked, a gold heart balloon rises over it and the clusters sway.</summary>
internal static class BalloonArchModel
{
    private static readonly Color[] Colours = { StagePalette.Pink, StagePalette.White, StagePalette.Gold, StagePalette.Lilac, StagePalette.SoftPink };

    public static void Build(Transform model, Vector3 size, PropLook look)
    {
        float radiusX = size.X * 0.5f - 0.35f;
        // The floor of 1 keeps a low prop arched: a height of 3 gives 2.1, while 1.5 would give
        // 0.6 and is raised to 1.
        float radiusY = MathF.Max(size.Y - 0.9f, 1f);
        var centre = new Vector3(0f, 0.35f, 0f);
        var materials = new Material[Colours.Length];
        for (int i = 0; i < Colours.Length; i++) materials[i] = new Material(Colours[i]) { emission = 0.12f };
        var points = StageParts.Arc(centre, radiusX, radiusY, 180f, 0f, 15);
        var clusters = new Transform[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var cluster = StageParts.Group(model, "Cluster", points[i]);
            for (int k = 0; k < 3; k++)
            {
                // The three balloons stand 120 degrees apart, and each cluster is turned 40
                // degrees further than the last, so neighbours don't line up.
                float a = (k * 120f + i * 40f) * EulerMath.Deg2Rad;
                var offset = new Vector3(MathF.Cos(a) * 0.18f, MathF.Sin(a) * 0.16f, (k - 1) * 0.14f);
                // Three consecutive entries of the five materials are used, so no cluster repeats
                // a colour; cluster 4 takes 4, 0 and 1.
                var balloon = StageParts.Ball(cluster, "Balloon", 0.26f, materials[(i + k) % materials.Length], offset);
                balloon.transform.localScale = new Vector3(1f, 1.15f, 1f);
            }
            clusters[i] = cluster;
        }
        var weight = StagePalette.Solid(StagePalette.GoldDeep);
        StageParts.Box(model, "WeightLeft", new Vector3(0.35f, 0.25f, 0.35f), weight, new Vector3(-radiusX, 0.125f, 0f));
        StageParts.Box(model, "WeightRight", new Vector3(0.35f, 0.25f, 0.35f), weight, new Vector3(radiusX, 0.125f, 0f));
        AddHeart(model, centre + new Vector3(0f, radiusY + 0.05f, -0.1f), look);
        var bob = look.Motion<Bob>(model.gameObject);
        // Without a motion component the arch simply stands still; anything that must exist in
        // both cases has to be built above this line.
        if (bob is null) return;
        bob.parts = clusters;
        bob.height = 0.05f;
        bob.cyclesPerSecond = 0.45f;
    }

    private static void AddHeart(Transform model, Vector3 at, PropLook look)
    {
        var heart = StageParts.Group(model, "HeartBalloon", at);
        var foil = StagePalette.Solid(StagePalette.Gold, 0.35f);
        ModelBuilder.AddPart(heart, "LobeLeft", Mesh.Sphere(0.24f), foil, new Vector3(-0.16f, 0.08f, 0f), Vector3.Zero, new Vector3(1f, 1f, 0.5f));
        ModelBuilder.AddPart(heart, "LobeRight", Mesh.Sphere(0.24f), foil, new Vector3(0.16f, 0.08f, 0f), Vector3.Zero, new Vector3(1f, 1f, 0.5f));
        // Turned 45 degrees, the square's lower corner reaches about 0.25 below its centre and
        // forms the heart's point.
        ModelBuilder.AddPart(heart, "Tip", Mesh.Box(new Vector3(0.36f, 0.36f, 0.22f)), foil, new Vector3(0f, -0.1f, 0f), new Vector3(0f, 0f, 45f), Vector3.One);
        look.Unlocked(heart.gameObject);
    }
}
