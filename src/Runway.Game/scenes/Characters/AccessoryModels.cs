/*
 * Builds one accessory from simple meshes. Build picks a builder by the garment's shape kind, and
 * that builder adds its parts to g.parts, each tied to a body point and placed in that point's
 * space. The primary material generally covers the main piece and the secondary the trim, while
 * length and flare stretch only some of the shapes. Positions are tuned by hand against the bare
 * figurine, so a change to the head, neck or hand sizes means checking them here.
 */
using System.Numerics;

/// <summary>
/// Accessories: a tiara of crystal points on the hair, a feather stole round the shoulders, a clutch in the right
/// hand, a pearl necklace, glasses, a hat, a scarf and a belt.
/// </summary>
internal static class AccessoryModels
{
    public static void Build(GarmentKit g)
    {
        // A kind that is not listed, including a misspelt one, ends up as a necklace.
        switch (g.garment.Shape.Kind)
        {
            case "tiara": Tiara(g); break;
            case "stole": Stole(g); break;
            case "bag": Bag(g); break;
            case "glasses": Glasses(g); break;
            case "hat": Hat(g); break;
            case "scarf": Scarf(g); break;
            case "belt": Belt(g); break;
            default: Necklace(g); break;
        }
    }

    private static void Tiara(GarmentKit g)
    {
        // A length of 0.2 gives the meshes their written size.
        float size = 0.8f + g.length;
        var point = Mesh.Cone(0.018f * size, 0.075f * size);
        // Five points stand at -32, -16, 0, 16 and 32 degrees, the middle one 1.35 times as tall.
        // The same angle turns each cone, so it faces outward from the head.
        for (int i = -2; i <= 2; i++)
        {
            float tilt = i * 16f;
            var at = OnHair(tilt, 44f, 0.005f);
            float tall = i == 0 ? 1.35f : 1f;
            g.parts.Part(BodyPoint.Head, "Point", point, g.primary, at, new Vector3(-35f, tilt, 0f), new Vector3(1f, tall, 1f));
        }
        var bead = Mesh.Sphere(0.014f * size);
        // Eleven beads run from -70 to 70 degrees, at a lower elevation than the points so that
        // they form the band beneath them.
        for (int i = -5; i <= 5; i++) g.parts.Part(BodyPoint.Head, "Band", bead, g.secondary, OnHair(i * 14f, 36f, 0.004f));
        g.parts.Part(BodyPoint.Head, "Gem", Mesh.Sphere(0.024f), g.secondary, OnHair(0f, 38f, 0.02f));
    }

    /// <summary>A point on the hair cap, turned <paramref name="yaw"/> from the front and raised by elevation.</summary>
    private static Vector3 OnHair(float yaw, float elevation, float outset)
    {
        // Yaw 0 and elevation 0 with no outset give the front of the cap, (0, 0.175, 0.145).
        // Elevation 90 gives its top, at a height of about 0.331, since the factor 0.92 flattens
        // the cap a little.
        var (sy, cy) = MathF.SinCos(yaw * EulerMath.Deg2Rad);
        var (se, ce) = MathF.SinCos(elevation * EulerMath.Deg2Rad);
        float r = 0.17f + outset;
        return new Vector3(0f, 0.175f, -0.025f) + new Vector3(sy * ce * r, se * r * 0.92f, cy * ce * r);
    }

    private static void Stole(GarmentKit g)
    {
        var puff = Mesh.Sphere(0.05f + g.flare * 0.02f);
        for (int i = 0; i < 14; i++)
        {
            // The feathers form an oval, wider than it is deep. Only the front half dips, from
            // 0.47 at the sides to 0.42 at the centre, because the cosine is cut off at zero
            // behind.
            float a = i * 360f / 14f;
            var (sin, cos) = MathF.SinCos(a * EulerMath.Deg2Rad);
            var at = new Vector3(sin * 0.2f, 0.47f - 0.05f * MathF.Max(cos, 0f), cos * 0.14f);
            g.parts.Part(BodyPoint.Spine, "Feather", puff, i % 4 == 0 ? g.secondary : g.primary, at);
        }
        // The tails step down by 0.075 a puff, less than a puff's width of at least 0.1, so the
        // feathers overlap without gaps.
        for (int i = 0; i < 4; i++)
            g.parts.Pair(BodyPoint.Spine, "Tail", puff, g.primary, new Vector3(0.13f + i * 0.012f, 0.36f - i * 0.075f, 0.14f + i * 0.004f));
    }

    private static void Bag(GarmentKit g)
    {
        float size = 0.8f + g.length;
        // Centred at -0.31, close to the hand at BodyShape.HandY. Only this box follows the
        // garment's length; the clasp and pearls keep their size and place.
        g.parts.Part(BodyPoint.LowerArmRight, "Clutch", Mesh.Box(new Vector3(0.05f, 0.1f, 0.15f) * size), g.primary, new Vector3(0.035f, -0.31f, 0.03f));
        g.parts.Part(BodyPoint.LowerArmRight, "Clasp", Mesh.Sphere(0.016f), g.secondary, new Vector3(0.065f, -0.27f, 0.03f));
        var pearl = Mesh.Sphere(0.011f);
        for (int i = 0; i < 5; i++)
            g.parts.Part(BodyPoint.LowerArmRight, "Pearl", pearl, g.secondary, new Vector3(0.02f, -0.2f - i * 0.018f, -0.03f + i * 0.012f));
    }

    private static void Necklace(GarmentKit g)
    {
        var pearl = Mesh.Sphere(0.014f);
        for (int i = 0; i < 12; i++)
        {
            // Dividing by 11 puts a pearl on both ends of the arc, at -110 and 110 degrees. The
            // pearls hang near 0.43 at the front and rise to about 0.48 at the ends, and the
            // pendant sits lower and further forward.
            float a = (i / 11f - 0.5f) * 220f;
            var (sin, cos) = MathF.SinCos(a * EulerMath.Deg2Rad);
            g.parts.Part(BodyPoint.Spine, "Pearl", pearl, g.primary, new Vector3(sin * 0.085f, 0.47f - 0.04f * cos, cos * 0.1f + 0.02f));
        }
        g.parts.Part(BodyPoint.Spine, "Pendant", Mesh.Sphere(0.024f), g.secondary, new Vector3(0f, 0.41f, 0.13f));
    }

    private static void Glasses(GarmentKit g)
    {
        var lens = Mesh.Cylinder(0.042f, 0.012f);
        // The quarter turn stands the flat discs up to face forward, in front of the eyes. Their
        // inner edges lie 0.016 from the middle, which the bridge, 0.015 to each side, all but
        // fills.
        g.parts.Pair(BodyPoint.Head, "Lens", lens, g.primary, new Vector3(0.058f, 0.145f, 0.16f), new Vector3(90f, 0f, 0f), Vector3.One);
        g.parts.Part(BodyPoint.Head, "Bridge", Mesh.Box(new Vector3(0.03f, 0.008f, 0.008f)), g.secondary, new Vector3(0f, 0.15f, 0.165f));
        g.parts.Pair(BodyPoint.Head, "Arm", Mesh.Box(new Vector3(0.008f, 0.008f, 0.15f)), g.secondary, new Vector3(0.1f, 0.15f, 0.09f), new Vector3(0f, -14f, 0f), Vector3.One);
    }

    private static void Hat(GarmentKit g)
    {
        float brim = 0.22f + g.flare * 0.12f;
        // Brim, crown and ribbon share a tilt of -8 degrees and have to be turned together. The
        // ribbon's radius of 0.15 is just above the crown's 0.145, so it shows around it.
        g.parts.Part(BodyPoint.Head, "Brim", Mesh.Cylinder(brim, 0.018f), g.primary, new Vector3(0f, 0.27f, -0.015f), new Vector3(-8f, 0f, 0f), Vector3.One);
        g.parts.Part(BodyPoint.Head, "Crown", Mesh.Capsule(0.145f, 0.2f + g.length * 0.1f), g.primary, new Vector3(0f, 0.32f, -0.02f), new Vector3(-8f, 0f, 0f), Vector3.One);
        g.parts.Part(BodyPoint.Head, "Ribbon", Mesh.Cylinder(0.15f, 0.03f), g.secondary, new Vector3(0f, 0.3f, -0.018f), new Vector3(-8f, 0f, 0f), Vector3.One);
    }

    private static void Scarf(GarmentKit g)
    {
        g.parts.Part(BodyPoint.Spine, "Wrap", Mesh.Cylinder(0.085f, 0.07f), g.primary, new Vector3(0f, 0.5f, 0.005f), Vector3.Zero, new Vector3(1.1f, 1f, 1.05f));
        g.parts.Part(BodyPoint.Spine, "End", Mesh.Box(new Vector3(0.06f, 0.26f, 0.02f)), g.primary, new Vector3(0.05f, 0.35f, 0.15f), new Vector3(-8f, 0f, 6f), Vector3.One);
        // Slightly wider and thicker than the scarf's end and turned the same way, so it wraps the
        // lower edge instead of sharing its faces.
        g.parts.Part(BodyPoint.Spine, "Fringe", Mesh.Box(new Vector3(0.062f, 0.03f, 0.022f)), g.secondary, new Vector3(0.064f, 0.215f, 0.168f), new Vector3(-8f, 0f, 6f), Vector3.One);
    }

    private static void Belt(GarmentKit g)
    {
        // The scaling makes the band about 0.156 deep at the front, so the buckle centred at 0.16
        // stands out from it.
        g.parts.Part(BodyPoint.Hips, "Belt", Mesh.Cylinder(0.195f, 0.04f), g.primary, new Vector3(0f, 0.09f, 0f), Vector3.Zero, new Vector3(1.05f, 1f, 0.8f));
        g.parts.Part(BodyPoint.Hips, "Buckle", Mesh.Box(new Vector3(0.06f, 0.05f, 0.015f)), g.secondary, new Vector3(0f, 0.09f, 0.16f));
    }
}
