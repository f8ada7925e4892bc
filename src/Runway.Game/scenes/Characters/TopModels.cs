/*
 * Builds the parts of a top from the garment's kind, cut and detail. Build picks one method per
 * kind; that method works out the hem, lays a torso shell through TorsoPieces, then adds sleeves
 * or straps and the trims. The padding given to the shell is also given to FrontZ, which supplies
 * the depth for trims on the chest, so both must change together. Parts made here go through the
 * kit's PartKit, which records them in the caller's list, and no state is held in this class.
 */
using System.Numerics;

/// <summary>
/// Tops on the torso and arms. Each kind has its own outline: sleeve length, neckline, collar, hood, lapels, laces
/// or fringe, so that two tops of one colour still tell apart.
/// </summary>
internal static class TopModels
{
    /// <summary>
    /// Kinds are matched by exact string. GarmentModels also sends garments of type Top here when
    /// their kind is in none of its lists, so the default case has to yield a complete garment for
    /// an unknown kind.
    /// </summary>
    public static void Build(GarmentKit g)
    {
        switch (g.garment.Shape.Kind)
        {
            case "crop": Crop(g); break;
            case "tank": Tank(g); break;
            case "shirt": Shirt(g); break;
            case "blazer": Blazer(g); break;
            case "jacket": Jacket(g); break;
            case "hoodie": Hoodie(g); break;
            case "corset": Corset(g); break;
            case "turtleneck": Turtleneck(g); break;
            case "sweater": Sweater(g); break;
            case "vest": Vest(g); break;
            default: Tee(g); break;
        }
    }

    /// <summary>
    /// The hem is a height in spine space taken from the clamped length, so trims placed relative
    /// to it follow the garment's cut.
    /// </summary>
    private static float Hem(GarmentKit g) => BodyShape.TopHem(g.length);

    private static void Tee(GarmentKit g)
    {
        TorsoPieces.Shell(g, g.primary, Hem(g), 0.018f, Neckline.High);
        TorsoPieces.Sleeves(g, g.primary, SleeveLength.Short, 0.018f, g.secondary);
        g.parts.Part(BodyPoint.Spine, "Collar", Mesh.Cylinder(0.068f, 0.025f), g.secondary, new Vector3(0f, 0.5f, 0.005f), Vector3.Zero, new Vector3(1.1f, 1f, 1f));
    }

    private static void Crop(GarmentKit g)
    {
        float hem = Hem(g);
        TorsoPieces.Shell(g, g.primary, hem, 0.016f, Neckline.Scoop);
        // The band's height above the hem is half its last argument (0.012 of 0.024). The other
        // bands in this class keep the same ratio, so change both numbers together.
        TorsoPieces.Band(g, g.secondary, hem + 0.012f, 0.016f, 0.024f);
        // The sports detail swaps the cap sleeves for straps; a crop top gets one or the other.
        if (g.Has("sports")) TorsoPieces.Straps(g, g.secondary, 0.08f, 0.05f);
        else TorsoPieces.Sleeves(g, g.primary, SleeveLength.Cap, 0.016f, null);
    }

    private static void Tank(GarmentKit g)
    {
        float hem = Hem(g);
        TorsoPieces.Shell(g, g.primary, hem, 0.016f, Neckline.Scoop);
        TorsoPieces.Straps(g, g.primary, 0.1f, 0.045f);
        // The dots use a padding of 0.02 against the shell's 0.016, which moves their centres
        // slightly outwards so that they stand out from the fabric. They start 0.03 above the hem.
        if (g.Has("sequins")) SurfaceDots.OnTorso(g, g.secondary, 0.02f, hem + 0.03f, BodyShape.ChestY, 22, 0.014f);
    }

    private static void Shirt(GarmentKit g)
    {
        const float pad = 0.022f;
        float hem = Hem(g);
        TorsoPieces.Shell(g, g.primary, hem, pad, Neckline.High);
        TorsoPieces.Sleeves(g, g.primary, SleeveLength.Elbow, pad, g.secondary);
        Collar(g, g.primary, pad);
        Placket(g, g.secondary, pad, hem);
        if (g.Has("pockets")) Pockets(g, g.secondary, pad, 0.3f);
    }

    private static void Blazer(GarmentKit g)
    {
        const float pad = 0.026f;
        float hem = Hem(g);
        TorsoPieces.Shell(g, g.primary, hem, pad, Neckline.High);
        TorsoPieces.Sleeves(g, g.primary, SleeveLength.Long, pad, null);
        // The shoulder pads hang on the upper arm joints rather than the spine, so they follow the
        // arms when these move.
        g.parts.Pair(BodyPoint.UpperArmRight, "Pad", Mesh.Sphere(0.085f), g.primary, new Vector3(0f, 0.015f, 0f), Vector3.Zero, new Vector3(1f, 0.7f, 1f));
        // One depth, taken at x = 0.06 and y = 0.36, serves both shirt and lapels so that their
        // layering holds. The shirt's face ends at front + 0.006 + 0.005 = 0.011, the lapel's at
        // front + 0.012 + 0.008 = 0.020, so the lapels cover the shirt's edges.
        float front = TorsoPieces.FrontZ(pad, 0.06f, 0.36f);
        g.parts.Part(BodyPoint.Spine, "Shirt", Mesh.Box(new Vector3(0.09f, 0.16f, 0.01f)), g.secondary, new Vector3(0f, 0.42f, front + 0.006f));
        g.parts.Pair(BodyPoint.Spine, "Lapel", Mesh.Box(new Vector3(0.055f, 0.22f, 0.016f)), g.primary, new Vector3(0.05f, 0.37f, front + 0.012f), new Vector3(0f, 0f, -22f), Vector3.One);
        for (int i = 0; i < 2; i++)
            g.parts.Part(BodyPoint.Spine, "Button", Mesh.Sphere(0.015f), g.secondary, new Vector3(0f, 0.2f - i * 0.09f, TorsoPieces.FrontZ(pad, 0f, 0.2f) + 0.004f));
    }

    private static void Jacket(GarmentKit g)
    {
        const float pad = 0.03f;
        float hem = Hem(g);
        TorsoPieces.Shell(g, g.primary, hem, pad, Neckline.High);
        TorsoPieces.Sleeves(g, g.primary, SleeveLength.Long, pad, g.secondary);
        TorsoPieces.Band(g, g.secondary, hem + 0.02f, pad, 0.04f);
        g.parts.Part(BodyPoint.Spine, "Collar", Mesh.Cylinder(0.085f, 0.07f), g.primary, new Vector3(0f, 0.5f, -0.005f), Vector3.Zero, new Vector3(1.15f, 1f, 0.95f));
        // Has compares the garment's single detail, so "zips" and "denim" exclude each other: a
        // denim jacket gets the placket and the pockets. The zip has a fixed height and place,
        // while the placket stretches to the hem.
        if (g.Has("zips"))
            g.parts.Part(BodyPoint.Spine, "Zip", Mesh.Box(new Vector3(0.018f, 0.42f, 0.01f)), g.secondary, new Vector3(0.04f, 0.22f, TorsoPieces.FrontZ(pad, 0.04f, 0.22f) + 0.01f), new Vector3(0f, 0f, 12f), Vector3.One);
        else Placket(g, g.secondary, pad, hem);
        if (g.Has("denim")) Pockets(g, g.secondary, pad, 0.33f);
    }

    private static void Hoodie(GarmentKit g)
    {
        const float pad = 0.034f;
        float hem = Hem(g);
        TorsoPieces.Shell(g, g.primary, hem, pad, Neckline.High);
        TorsoPieces.Sleeves(g, g.primary, SleeveLength.Long, pad, g.secondary);
        TorsoPieces.Band(g, g.secondary, hem + 0.02f, pad, 0.04f);
        // The hood belongs to the head joint, so it turns with the head. It is larger than the
        // hair cap and set further back: its top is at 0.356, above the cap's 0.33.
        g.parts.Part(BodyPoint.Head, "Hood", Mesh.Sphere(0.196f), g.primary, new Vector3(0f, 0.16f, -0.058f), Vector3.Zero, new Vector3(1f, 1f, 1.04f));
        // The pocket is 0.1 tall, so centring it 0.1 above the hem makes it start at hem + 0.05,
        // clear of the waistband.
        float y = hem + 0.1f;
        g.parts.Part(BodyPoint.Spine, "Pocket", Mesh.Box(new Vector3(0.2f, 0.1f, 0.02f)), g.secondary, new Vector3(0f, y, TorsoPieces.FrontZ(pad, 0f, y) + 0.004f));
        g.parts.Pair(BodyPoint.Spine, "String", Mesh.Capsule(0.008f, 0.14f), g.secondary, new Vector3(0.035f, 0.41f, TorsoPieces.FrontZ(pad, 0.035f, 0.41f) + 0.008f));
    }

    private static void Corset(GarmentKit g)
    {
        const float pad = 0.012f;
        float hem = Hem(g);
        TorsoPieces.Shell(g, g.primary, hem, pad, Neckline.Strapless);
        // Each of the four rows is a cross: two thin bars at the same point, tilted 35 degrees
        // either way. Rows run from hem + 0.05 to hem + 0.23, and the depth is asked anew at each
        // height.
        for (int i = 0; i < 4; i++)
        {
            float y = hem + 0.05f + i * 0.06f;
            float z = TorsoPieces.FrontZ(pad, 0f, y) + 0.005f;
            g.parts.Part(BodyPoint.Spine, "Lace", Mesh.Box(new Vector3(0.07f, 0.009f, 0.008f)), g.secondary, new Vector3(0f, y, z), new Vector3(0f, 0f, 35f), Vector3.One);
            g.parts.Part(BodyPoint.Spine, "Lace", Mesh.Box(new Vector3(0.07f, 0.009f, 0.008f)), g.secondary, new Vector3(0f, y, z), new Vector3(0f, 0f, -35f), Vector3.One);
        }
        TorsoPieces.Band(g, g.secondary, hem + 0.01f, pad, 0.02f);
    }

    private static void Turtleneck(GarmentKit g)
    {
        const float pad = 0.022f;
        float hem = Hem(g);
        TorsoPieces.Shell(g, g.primary, hem, pad, Neckline.High);
        TorsoPieces.Sleeves(g, g.primary, SleeveLength.Long, pad, g.secondary);
        TorsoPieces.Band(g, g.secondary, hem + 0.02f, pad, 0.04f);
        g.parts.Part(BodyPoint.Spine, "RollNeck", Mesh.Cylinder(0.072f, 0.14f), g.primary, new Vector3(0f, 0.53f, 0f));
    }

    private static void Sweater(GarmentKit g)
    {
        const float pad = 0.036f;
        float hem = Hem(g);
        TorsoPieces.Shell(g, g.primary, hem, pad, Neckline.High);
        TorsoPieces.Sleeves(g, g.primary, SleeveLength.Long, pad, g.secondary);
        TorsoPieces.Band(g, g.secondary, hem + 0.025f, pad, 0.05f);
        var knot = Mesh.Sphere(0.018f);
        for (int i = 0; i < 7; i++)
        {
            // Seven rows, 0.045 apart, climb from hem + 0.08 to hem + 0.35. Odd rows shift
            // outwards from 0.06 to 0.072, which gives the cable its zigzag, and Pair mirrors it
            // on the other side.
            float y = hem + 0.08f + i * 0.045f;
            g.parts.Pair(BodyPoint.Spine, "Cable", knot, g.secondary, new Vector3(0.06f + (i % 2) * 0.012f, y, TorsoPieces.FrontZ(pad, 0.06f, y)));
        }
    }

    private static void Vest(GarmentKit g)
    {
        const float pad = 0.026f;
        float hem = Hem(g);
        TorsoPieces.Shell(g, g.primary, hem, pad, Neckline.Scoop);
        TorsoPieces.Straps(g, g.primary, 0.11f, 0.08f);
        // The opening runs from the hem up to 0.4: a hem at 0.1 gives a strip 0.3 tall centred on
        // 0.25. The hem must stay below 0.4 for the box to have a positive height.
        float y = (hem + 0.4f) / 2f;
        g.parts.Part(BodyPoint.Spine, "Opening", Mesh.Box(new Vector3(0.05f, 0.4f - hem, 0.01f)), g.secondary, new Vector3(0f, y, TorsoPieces.FrontZ(pad, 0f, y) + 0.003f));
        if (g.Has("fringe")) Fringe(g, pad, hem);
    }

    private static void Collar(GarmentKit g, Material m, float pad)
    {
        // Only 0.55 of the front depth is used, which pulls the collar's halves back from the
        // chest towards the neck.
        float z = TorsoPieces.FrontZ(pad, 0.04f, 0.48f);
        g.parts.Pair(BodyPoint.Spine, "Collar", Mesh.Box(new Vector3(0.075f, 0.02f, 0.07f)), m, new Vector3(0.045f, 0.5f, z * 0.55f), new Vector3(-25f, -25f, -10f), Vector3.One);
    }

    private static void Placket(GarmentKit g, Material m, float pad, float hem)
    {
        // The strip spans from the hem to a fixed top at 0.44, so its height and centre both
        // depend on the hem, which must lie below that top.
        float top = 0.44f, y = (top + hem) / 2f;
        g.parts.Part(BodyPoint.Spine, "Placket", Mesh.Box(new Vector3(0.022f, top - hem, 0.01f)), m, new Vector3(0f, y, TorsoPieces.FrontZ(pad, 0f, y) + 0.002f));
    }

    /// <summary>
    /// The caller must pass the padding it gave the shell. The box is 0.016 deep and centred 0.002
    /// beyond the front depth, so it is partly sunk and stands out by about 0.01.
    /// </summary>
    private static void Pockets(GarmentKit g, Material m, float pad, float y)
    {
        g.parts.Pair(BodyPoint.Spine, "Pocket", Mesh.Box(new Vector3(0.07f, 0.07f, 0.016f)), m, new Vector3(0.08f, y, TorsoPieces.FrontZ(pad, 0.08f, y) + 0.002f));
    }

    private static void Fringe(GarmentKit g, float pad, float hem)
    {
        var strand = Mesh.Box(new Vector3(0.016f, 0.13f, 0.006f));
        // Half-widths of the ellipse that the strands stand on: the waist radius plus the vest's
        // padding, stretched by the torso's width and depth.
        float rx = (BodyShape.WaistRadius + pad) * BodyShape.TorsoWidth, rz = (BodyShape.WaistRadius + pad) * BodyShape.TorsoDepth;
        for (int i = 0; i < 18; i++)
        {
            // Eighteen steps of 20 degrees close the circle, and the even count keeps the two
            // colours alternating across the join. The same angle is used as yaw, so each strand
            // faces outwards. Strands 0.13 tall, centred 0.05 below the hem, overlap it by 0.015
            // and hang 0.115 beneath it.
            float a = i * 20f;
            var (sin, cos) = MathF.SinCos(a * EulerMath.Deg2Rad);
            g.parts.Part(BodyPoint.Spine, "Fringe", strand, i % 2 == 0 ? g.primary : g.secondary, new Vector3(sin * rx, hem - 0.05f, cos * rz), new Vector3(0f, a, 0f), Vector3.One);
        }
    }
}
