using System.Numerics;

/// <summary>The pieces tops and dresses share: the shell over the torso, straps and sleeves.</summary>
internal static class TorsoPieces
{
    private static readonly Vector3 TorsoScale = new(BodyShape.TorsoWidth, 1f, BodyShape.TorsoDepth);

    /// <summary>Covers the torso from the hem (spine space) up; <paramref name="pad"/> is the fabric's thickness.</summary>
    public static void Shell(GarmentKit g, Material m, float hemY, float pad, Neckline neckline)
    {
        float top = neckline == Neckline.Strapless ? BodyShape.ChestY - 0.02f : BodyShape.ChestY;
        float height = MathF.Max(top - hemY, 0.02f);
        g.parts.Part(BodyPoint.Spine, "Shell", Mesh.Cylinder(BodyShape.WaistRadius + pad, height), m,
            new Vector3(0f, hemY + height / 2f, 0f), Vector3.Zero, TorsoScale);
        var (y, flatten) = neckline switch
        {
            Neckline.High => (BodyShape.ChestY, BodyShape.ChestFlatten),
            Neckline.Scoop => (BodyShape.ChestY - 0.02f, 0.75f),
            _ => (BodyShape.ChestY - 0.05f, 0.62f),
        };
        g.parts.Part(BodyPoint.Spine, "Bust", Mesh.Sphere(BodyShape.ChestRadius + pad), m,
            new Vector3(0f, y, 0f), Vector3.Zero, new Vector3(BodyShape.TorsoWidth, flatten, BodyShape.TorsoDepth));
    }

    /// <summary>Two straps over the shoulders, <paramref name="width"/> wide, <paramref name="x"/> from the centre line.</summary>
    public static void Straps(GarmentKit g, Material m, float x, float width)
    {
        g.parts.Pair(BodyPoint.Spine, "Strap", Mesh.Capsule(0.014f, 0.27f), m, new Vector3(x, 0.488f, 0f), new Vector3(90f, 0f, 0f), new Vector3(width / 0.028f, 1f, 1f));
    }

    public static void Sleeves(GarmentKit g, Material m, SleeveLength sleeve, float pad, Material? cuff)
    {
        if (sleeve == SleeveLength.None) return;
        g.parts.Pair(BodyPoint.UpperArmRight, "Shoulder", Mesh.Sphere(0.062f + pad), m, new Vector3(0f, -0.01f, 0f));
        if (sleeve == SleeveLength.Cap) return;
        float upper = sleeve == SleeveLength.Short ? 0.2f : 0.36f;
        g.parts.Pair(BodyPoint.UpperArmRight, "Sleeve", Mesh.Capsule(BodyShape.UpperArmRadius + pad, upper), m, new Vector3(0f, 0.04f - upper / 2f, 0f));
        if (sleeve == SleeveLength.Long)
        {
            g.parts.Pair(BodyPoint.LowerArmRight, "Forearm", Mesh.Capsule(BodyShape.LowerArmRadius + pad * 0.85f, 0.3f), m, new Vector3(0f, -0.13f, 0f));
            if (cuff is not null) g.parts.Pair(BodyPoint.LowerArmRight, "Cuff", Mesh.Cylinder(BodyShape.LowerArmRadius + pad + 0.006f, 0.045f), cuff, new Vector3(0f, -0.255f, 0f));
            return;
        }
        float cuffY = 0.05f - upper;
        if (cuff is not null) g.parts.Pair(BodyPoint.UpperArmRight, "Cuff", Mesh.Cylinder(BodyShape.UpperArmRadius + pad + 0.008f, 0.045f), cuff, new Vector3(0f, cuffY + 0.03f, 0f));
    }

    /// <summary>A band round the torso at height y (a hem, a sash), just outside a shell of the given padding.</summary>
    public static void Band(GarmentKit g, Material m, float y, float pad, float height)
    {
        g.parts.Part(BodyPoint.Spine, "Band", Mesh.Cylinder(BodyShape.WaistRadius + pad + 0.008f, height), m,
            new Vector3(0f, y, 0f), Vector3.Zero, TorsoScale);
    }

    /// <summary>How far forward the front of a high-necked shell of the given padding reaches at (x, y), spine space.</summary>
    public static float FrontZ(float pad, float x, float y)
    {
        float waist = (BodyShape.WaistRadius + pad) * BodyShape.TorsoDepth * Ellipse(x / ((BodyShape.WaistRadius + pad) * BodyShape.TorsoWidth), 0f);
        float bust = BodyShape.ChestRadius + pad;
        float chest = bust * BodyShape.TorsoDepth * Ellipse(x / (bust * BodyShape.TorsoWidth), (y - BodyShape.ChestY) / (bust * BodyShape.ChestFlatten));
        return MathF.Max(y <= BodyShape.ChestY ? waist : 0f, chest);
    }

    private static float Ellipse(float u, float v) => MathF.Sqrt(MathF.Max(0f, 1f - u * u - v * v));
}
