using System.Numerics;

/// <summary>
/// The skirt of a dress or a skirt, in hips space: a rounded hip piece over the pelvis and a cone flaring from
/// just below it to the hem. The cone's tip rises into the torso; it is kept steep enough to stay inside the body.
/// </summary>
internal static class SkirtPieces
{
    public const float Depth = 0.85f;

    private const float OutlineY = -0.1f;
    private const float OutlineRadius = 0.2f;
    private const float MinSlope = 0.25f;

    /// <summary>The visible cone from below the hip to the hem; narrower requests are widened to stay steep enough.</summary>
    public static FlareSpan Outline(float hemY, float hemRadius)
    {
        float least = OutlineRadius + MinSlope * (OutlineY - hemY);
        return new FlareSpan(OutlineY, hemY, OutlineRadius, MathF.Max(hemRadius, least), Depth);
    }

    /// <summary>Hem height and width from the garment's length and flare (plus an extra flare for ballgowns).</summary>
    public static FlareSpan Outline(GarmentKit g, float extraFlare = 0f) =>
        Outline(BodyShape.SkirtHem(g.length), 0.22f + (g.flare + extraFlare) * 0.42f + g.length * 0.05f);

    /// <summary>The cone, and for a skirt worn without a bodice the hip piece that covers the pelvis above it.</summary>
    public static void Build(GarmentKit g, Material m, FlareSpan outline, bool withHip)
    {
        if (withHip) g.parts.Part(BodyPoint.Hips, "Hip", Mesh.Sphere(0.17f), m, Vector3.Zero, Vector3.Zero, new Vector3(1.16f, 0.85f, 0.8f));
        g.parts.Flare(BodyPoint.Hips, "Skirt", m, outline);
    }

    /// <summary>A second cone through the same outline point, wider at the bottom: outside the skirt below it, hidden above.</summary>
    public static FlareSpan Layer(FlareSpan skirt, float hemY, float extraRadius) =>
        skirt with { bottomY = hemY, bottomRadius = skirt.RadiusAt(hemY) + extraRadius };

    public static void Hem(GarmentKit g, FlareSpan skirt, Material m)
    {
        g.parts.Part(BodyPoint.Hips, "Hem", Mesh.Cylinder(skirt.bottomRadius + 0.008f, 0.035f), m,
            new Vector3(0f, skirt.bottomY + 0.016f, 0f), Vector3.Zero, new Vector3(1f, 1f, skirt.depth));
    }
}
