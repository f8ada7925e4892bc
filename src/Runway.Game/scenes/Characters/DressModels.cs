/*
 * Picks a cutting method from the garment's shape kind and adds primitives to the kit's parts,
 * bound to the spine, hips or upper arms. Each cut lays a padded bodice shell over the torso,
 * derives one skirt outline and builds the skirt from it. Trim such as hems, dots and tiers is
 * placed from that same outline, so it follows the skirt's real size and has to come after it.
 */
using System.Numerics;

/// <summary>
/// Dresses: a bodice on the torso and a skirt from the waist that covers the legs, cut per kind (strapless gown,
/// knee-length cocktail dress with a bow, tiered maxi, huge ballgown with puff sleeves...).
/// </summary>
internal static class DressModels
{
    /// <summary>Low enough in spine space for the bodice to cover the pelvis down to where the skirt takes over.</summary>
    private const float BodiceHem = -0.15f;

    /// <summary>
    /// A kind not listed here, including the strapless gown itself, ends in the default branch and
    /// becomes a gown.
    /// </summary>
    public static void Build(GarmentKit g)
    {
        switch (g.garment.Shape.Kind)
        {
            case "cocktail": Cocktail(g); break;
            case "sundress": Sundress(g); break;
            case "ballgown": Ballgown(g); break;
            case "slip": Slip(g); break;
            case "maxi": Maxi(g); break;
            case "wrap": Wrap(g); break;
            default: Gown(g); break;
        }
    }

    private static void Gown(GarmentKit g)
    {
        TorsoPieces.Shell(g, g.primary, BodiceHem, 0.016f, Neckline.Strapless);
        var skirt = Skirt(g, g.primary);
        // Without sequins the gown gets a plain waist band and stops here; with them, dots on
        // skirt and bodice replace the band.
        if (!g.Has("sequins"))
        {
            TorsoPieces.Band(g, g.secondary, -0.02f, 0.016f, 0.04f);
            return;
        }
        SurfaceDots.OnFlare(g, BodyPoint.Hips, g.secondary, skirt, 46, 0.016f);
        // The outset of 0.02 is 0.004 more than the bodice's 0.016 padding, which keeps the dots
        // proud of the fabric.
        SurfaceDots.OnTorso(g, g.secondary, 0.02f, BodiceHem + 0.05f, BodyShape.ChestY - 0.02f, 14, 0.013f);
    }

    private static void Cocktail(GarmentKit g)
    {
        TorsoPieces.Shell(g, g.primary, BodiceHem, 0.016f, Neckline.Strapless);
        var skirt = Skirt(g, g.primary);
        SkirtPieces.Hem(g, skirt, g.secondary);
        float z = TorsoPieces.FrontZ(0.016f, 0f, -0.02f);
        g.parts.Pair(BodyPoint.Spine, "Bow", Mesh.Sphere(0.04f), g.secondary, new Vector3(0.04f, -0.02f, z), Vector3.Zero, new Vector3(1.2f, 0.8f, 0.6f));
        // The bow's lobes reach 0.04 × 0.6 = 0.024 in front of z, the knot 0.01 + 0.022 = 0.032,
        // so the knot stands out and covers the place where the lobes meet.
        g.parts.Part(BodyPoint.Spine, "Knot", Mesh.Sphere(0.022f), g.secondary, new Vector3(0f, -0.02f, z + 0.01f));
    }

    private static void Sundress(GarmentKit g)
    {
        TorsoPieces.Shell(g, g.primary, BodiceHem, 0.016f, Neckline.Scoop);
        TorsoPieces.Straps(g, g.secondary, 0.09f, 0.03f);
        var skirt = Skirt(g, g.primary);
        SurfaceDots.OnFlare(g, BodyPoint.Hips, g.secondary, skirt, 26, 0.026f);
        SurfaceDots.OnTorso(g, g.secondary, 0.02f, BodiceHem + 0.06f, BodyShape.ChestY - 0.04f, 8, 0.022f);
    }

    private static void Ballgown(GarmentKit g)
    {
        TorsoPieces.Shell(g, g.primary, BodiceHem, 0.016f, Neckline.Scoop);
        g.parts.Pair(BodyPoint.UpperArmRight, "Puff", Mesh.Sphere(0.085f), g.primary, new Vector3(0f, -0.04f, 0f), Vector3.Zero, new Vector3(1f, 0.85f, 1f));
        // Takes the outline directly because the shared Skirt helper passes no extra value to it.
        var skirt = SkirtPieces.Outline(g, 0.25f);
        SkirtPieces.Build(g, g.primary, skirt, withHip: false);
        var tulle = new Material(g.garment.Colors.Secondary.WithAlpha(0.55f));
        // The translucent layer stops 0.18 above the hem, leaving a strip of the solid skirt
        // uncovered.
        g.parts.Flare(BodyPoint.Hips, "Overskirt", tulle, SkirtPieces.Layer(skirt, skirt.bottomY + 0.18f, 0.06f));
        TorsoPieces.Band(g, g.secondary, -0.03f, 0.016f, 0.05f);
    }

    private static void Slip(GarmentKit g)
    {
        TorsoPieces.Shell(g, g.primary, BodiceHem, 0.012f, Neckline.Scoop);
        TorsoPieces.Straps(g, g.primary, 0.09f, 0.018f);
        var skirt = Skirt(g, g.primary);
        SkirtPieces.Hem(g, skirt, g.secondary);
        g.parts.Part(BodyPoint.Spine, "Lace", Mesh.Sphere(BodyShape.ChestRadius + 0.018f), g.secondary,
            new Vector3(0f, BodyShape.ChestY - 0.03f, 0f), Vector3.Zero, new Vector3(BodyShape.TorsoWidth * 0.98f, 0.7f, BodyShape.TorsoDepth * 0.98f));
    }

    private static void Maxi(GarmentKit g)
    {
        TorsoPieces.Shell(g, g.primary, BodiceHem, 0.016f, Neckline.Scoop);
        g.parts.Pair(BodyPoint.Spine, "Halter", Mesh.Box(new Vector3(0.03f, 0.16f, 0.02f)), g.primary, new Vector3(0.06f, 0.47f, 0.09f), new Vector3(-30f, 0f, 22f), Vector3.One);
        var skirt = SkirtPieces.Outline(g);
        float join = (skirt.topY + skirt.bottomY) / 2f;
        // The radius at the join is read from the uncut outline, so the shortened upper part keeps
        // its slope. For an outline from y 0 to -0.8 with radii 0.2 and 0.4, the join is -0.4 and
        // the radius there 0.3.
        SkirtPieces.Build(g, g.primary, skirt with { bottomY = join, bottomRadius = skirt.RadiusAt(join) }, withHip: false);
        // Starts 0.004 inside the upper part's edge so that no gap opens at the seam, then flares
        // 0.06 wider than the outline's own hem.
        g.parts.Flare(BodyPoint.Hips, "Tier", g.secondary, new FlareSpan(join, skirt.bottomY, skirt.RadiusAt(join) - 0.004f, skirt.bottomRadius + 0.06f, SkirtPieces.Depth));
    }

    private static void Wrap(GarmentKit g)
    {
        const float pad = 0.018f;
        TorsoPieces.Shell(g, g.primary, BodiceHem, pad, Neckline.High);
        TorsoPieces.Sleeves(g, g.primary, SleeveLength.Short, pad, null);
        float z = TorsoPieces.FrontZ(pad, 0.05f, 0.33f) + 0.006f;
        g.parts.Pair(BodyPoint.Spine, "Wrap", Mesh.Box(new Vector3(0.05f, 0.3f, 0.012f)), g.primary, new Vector3(0.045f, 0.3f, z), new Vector3(0f, 0f, -28f), Vector3.One);
        // Sits 0.004 behind the crossed panels and is thinner, so its front face stays behind
        // theirs and they overlap it.
        g.parts.Part(BodyPoint.Spine, "Neck", Mesh.Box(new Vector3(0.06f, 0.08f, 0.01f)), g.secondary, new Vector3(0f, 0.44f, z - 0.004f));
        var skirt = Skirt(g, g.primary);
        SurfaceDots.OnFlare(g, BodyPoint.Hips, g.secondary, skirt, 30, 0.02f);
        SurfaceDots.OnTorso(g, g.secondary, pad + 0.004f, BodiceHem + 0.04f, 0.3f, 10, 0.017f);
        // A single part rather than a pair: the wrap is tied on the figure's right side only.
        g.parts.Part(BodyPoint.Spine, "Tie", Mesh.Sphere(0.035f), g.secondary, new Vector3(0.13f, -0.03f, 0.08f), Vector3.Zero, new Vector3(1f, 0.8f, 0.7f));
        g.parts.Part(BodyPoint.Spine, "TieEnd", Mesh.Capsule(0.015f, 0.16f), g.secondary, new Vector3(0.15f, -0.11f, 0.09f), new Vector3(0f, 0f, 10f), Vector3.One);
    }

    /// <summary>
    /// Builds the plain skirt without a hip piece, since the bodice already covers the pelvis, and
    /// returns its outline so that callers can place trim on it.
    /// </summary>
    private static FlareSpan Skirt(GarmentKit g, Material m)
    {
        var skirt = SkirtPieces.Outline(g);
        SkirtPieces.Build(g, m, skirt, withHip: false);
        return skirt;
    }
}
