/*
 * Builds skirts and trousers from simple meshes. Build picks a builder by shape kind: skirts first
 * get an outline from SkirtOutline, which their body, hem and trim all follow, while the trouser
 * kinds share Trousers and differ mainly in padding. Padding is the distance the cloth stands off
 * the leg, and the details and pockets need the same value as the legs to sit on the surface. Tags
 * read through g.Has add trims such as rips, stripes or pockets.
 */
using System.Numerics;

/// <summary>
/// Bottoms on the hips and legs: skirts (a cone from the hips: mini, long, pleated) and trousers (a seat and two
/// legs: tight leggings, jeans, cargo with pockets, flares widening below the knee, shorts).
/// </summary>
internal static class BottomModels
{
    private const float SeatY = 0f;

    public static void Build(GarmentKit g)
    {
        switch (g.garment.Shape.Kind)
        {
            case "mini-skirt": MiniSkirt(g); break;
            case "long-skirt": LongSkirt(g); break;
            case "pleated-skirt": PleatedSkirt(g); break;
            case "shorts": Shorts(g); break;
            case "jeans": Trousers(g, 0.016f); break;
            case "cargo": Cargo(g); break;
            case "flare-pants": Trousers(g, 0.014f); break;
            case "trousers": Trousers(g, 0.018f); break;
            // Unlisted kinds become the tightest trousers, with the thinnest padding. Whether legs
            // widen is decided by g.flare inside Trousers, not by the kind.
            default: Trousers(g, 0.008f); break;
        }
    }

    /// <summary>
    /// Length 0.5 and flare 0.4 put the hem at -0.43 and pass 0.39 as the second value, which grows
    /// with both.
    /// </summary>
    private static FlareSpan SkirtOutline(GarmentKit g) => SkirtPieces.Outline(BodyShape.SkirtHem(g.length), 0.23f + g.flare * 0.3f + g.length * 0.08f);

    private static void MiniSkirt(GarmentKit g)
    {
        var skirt = SkirtOutline(g);
        SkirtPieces.Build(g, g.primary, skirt, withHip: true);
        if (!g.Has("tartan"))
        {
            SkirtPieces.Hem(g, skirt, g.secondary);
            return;
        }
        // The rings lie at fixed heights just outside the cloth, so the skirt has to reach below
        // -0.2, which takes a length of about 0.27 or more. Together with the upright strips they
        // form the check, which replaces the hem.
        foreach (float y in new[] { -0.14f, -0.2f })
            g.parts.Part(BodyPoint.Hips, "Check", Mesh.Cylinder(skirt.RadiusAt(y) + 0.004f, 0.016f), g.secondary, new Vector3(0f, y, 0f), Vector3.Zero, new Vector3(1f, 1f, skirt.depth));
        Stripes(g, skirt, g.secondary, 8, 0.014f);
    }

    private static void LongSkirt(GarmentKit g)
    {
        var skirt = SkirtOutline(g);
        SkirtPieces.Build(g, g.primary, skirt, withHip: true);
        if (g.Has("tulle"))
        {
            // Needs its own material because the layer is half transparent. This branch returns
            // early, so a tulle skirt has neither hem band nor knot.
            var tulle = new Material(g.garment.Colors.Secondary.WithAlpha(0.5f));
            g.parts.Flare(BodyPoint.Hips, "Tulle", tulle, SkirtPieces.Layer(skirt, skirt.bottomY + 0.05f, 0.07f));
            return;
        }
        SkirtPieces.Hem(g, skirt, g.secondary);
        g.parts.Part(BodyPoint.Hips, "Knot", Mesh.Sphere(0.045f), g.secondary, skirt.PointOn(-0.06f, 55f, 0.02f));
        g.parts.Part(BodyPoint.Hips, "KnotEnd", Mesh.Capsule(0.018f, 0.2f), g.secondary, skirt.PointOn(-0.17f, 58f, 0.02f), new Vector3(0f, 0f, 8f), Vector3.One);
    }

    private static void PleatedSkirt(GarmentKit g)
    {
        var skirt = SkirtOutline(g);
        SkirtPieces.Build(g, g.primary, skirt, withHip: true);
        Stripes(g, skirt, g.primary, 16, 0.03f);
        SkirtPieces.Hem(g, skirt, g.secondary);
    }

    /// <summary>Flat strips down the skirt's slope, evenly round it (pleats, a check).</summary>
    private static void Stripes(GarmentKit g, FlareSpan skirt, Material m, int count, float width)
    {
        // The strips stop 0.02 short of both edges so they do not poke out. Dividing by the cosine
        // makes up for the lean: a drop of 0.3 on a slope of 20 degrees needs a strip of about
        // 0.319.
        float top = skirt.topY - 0.02f, bottom = skirt.bottomY + 0.02f, mid = (top + bottom) / 2f;
        float slope = skirt.SlopeDegrees;
        var strip = Mesh.Box(new Vector3(width, (top - bottom) / MathF.Cos(slope * EulerMath.Deg2Rad), 0.012f));
        for (int i = 0; i < count; i++)
        {
            float a = i * 360f / count;
            // Placed at half height, turned to face outward and tipped by the slope, so the strip
            // lies flat along the cloth.
            g.parts.Part(BodyPoint.Hips, "Pleat", strip, m, skirt.PointOn(mid, a, 0.004f), new Vector3(-slope, a, 0f), Vector3.One);
        }
    }

    private static void Seat(GarmentKit g, float pad)
    {
        // Starts outside the pelvis radius and adds the padding: jeans, at 0.016, get 0.186.
        float r = BodyShape.PelvisRadius + 0.01f + pad;
        g.parts.Part(BodyPoint.Hips, "Seat", Mesh.Sphere(r), g.primary, new Vector3(0f, SeatY, 0f), Vector3.Zero, new Vector3(1.1f, 0.8f, 0.76f));
        g.parts.Part(BodyPoint.Hips, "Waistband", Mesh.Cylinder(r * 0.93f, 0.035f), g.secondary, new Vector3(0f, 0.085f, 0f), Vector3.Zero, new Vector3(1.05f, 1f, 0.7f));
    }

    private static void Trousers(GarmentKit g, float pad)
    {
        Seat(g, pad);
        g.parts.Pair(BodyPoint.UpperLegRight, "Thigh", Mesh.Capsule(BodyShape.ThighRadius + pad, 0.54f), g.primary, new Vector3(0f, -0.2f, 0f));
        float shin = BodyShape.ShinRadius + pad + 0.004f;
        // The hem in lower leg space: length 1 gives -0.4, 0.5 gives -0.2 and 0 ends at the knee.
        // Lengths above 1 are capped, so the leg gets no longer.
        float hem = -0.4f + (1f - MathF.Min(g.length, 1f)) * 0.4f;
        if (g.flare < 0.3f)
        {
            // Spans from 0.03 above the knee joint to the hem; at full length that is 0.43 tall,
            // centred at -0.185.
            g.parts.Pair(BodyPoint.LowerLegRight, "Shin", Mesh.Cylinder(shin, 0.03f - hem), g.primary, new Vector3(0f, (0.03f + hem) / 2f, 0f));
        }
        else
        {
            // This short tube runs from 0.03 down to -0.1, exactly where the flare takes over with
            // the same radius. Moving one end means moving the other.
            g.parts.Pair(BodyPoint.LowerLegRight, "Shin", Mesh.Cylinder(shin, 0.13f), g.primary, new Vector3(0f, -0.035f, 0f));
            var flare = new FlareSpan(-0.1f, hem, shin, shin + g.flare * 0.1f, 1f);
            g.parts.Flare(BodyPoint.LowerLegRight, "FlareR", g.primary, flare);
            g.parts.Flare(BodyPoint.LowerLegLeft, "FlareL", g.primary, flare);
        }
        LegDetails(g, pad, shin);
    }

    private static void LegDetails(GarmentKit g, float pad, float shin)
    {
        float thigh = BodyShape.ThighRadius + pad;
        if (g.Has("ripped"))
        {
            // The flattened sphere is sunk into the thigh, so only about 0.0055 of it shows as a
            // patch.
            g.parts.Pair(BodyPoint.UpperLegRight, "Rip", Mesh.Sphere(0.035f), g.secondary, new Vector3(0f, -0.38f, thigh - 0.012f), Vector3.Zero, new Vector3(1.1f, 0.5f, 0.5f));
            g.parts.Pair(BodyPoint.UpperLegRight, "Rip", Mesh.Sphere(0.03f), g.secondary, new Vector3(0.01f, -0.16f, thigh - 0.01f), Vector3.Zero, new Vector3(1.1f, 0.45f, 0.5f));
        }
        if (g.Has("stripes") || g.Has("metallic"))
        {
            g.parts.Pair(BodyPoint.UpperLegRight, "Stripe", Mesh.Box(new Vector3(0.012f, 0.5f, 0.03f)), g.secondary, new Vector3(thigh, -0.2f, 0f));
            g.parts.Pair(BodyPoint.LowerLegRight, "Stripe", Mesh.Box(new Vector3(0.012f, 0.4f, 0.03f)), g.secondary, new Vector3(shin, -0.18f, 0f));
        }
        if (g.Has("creased") || g.Has("cord") || g.Has("denim"))
        {
            g.parts.Pair(BodyPoint.UpperLegRight, "Seam", Mesh.Box(new Vector3(0.008f, 0.46f, 0.008f)), g.secondary, new Vector3(0f, -0.22f, thigh));
        }
    }

    private static void Cargo(GarmentKit g)
    {
        Trousers(g, 0.024f);
        // Must be given the same padding as the trousers above, or the pockets sink into the leg
        // or float off it.
        Pockets(g, 0.024f, -0.24f);
    }

    private static void Shorts(GarmentKit g)
    {
        float pad = 0.02f;
        Seat(g, pad);
        float r = BodyShape.ThighRadius + pad + 0.008f;
        // Length 0.25 puts the hem at -0.25 on the thigh, so the leg is 0.33 tall and centred at
        // -0.085.
        float hem = -0.05f - g.length * 0.8f;
        g.parts.Pair(BodyPoint.UpperLegRight, "Leg", Mesh.Cylinder(r, 0.08f - hem), g.primary, new Vector3(0f, (0.08f + hem) / 2f, 0f));
        if (g.Has("frayed"))
        {
            for (int i = 0; i < 8; i++)
            {
                float a = i * 45f;
                var (sin, cos) = MathF.SinCos(a * EulerMath.Deg2Rad);
                // Eight tabs, 45 degrees apart, are turned to face outward. Each reaches 0.005
                // above the hem, which leaves no gap to the leg.
                g.parts.Pair(BodyPoint.UpperLegRight, "Fray", Mesh.Box(new Vector3(0.02f, 0.03f, 0.006f)), g.secondary, new Vector3(sin * r, hem - 0.01f, cos * r), new Vector3(0f, a, 0f), Vector3.One);
            }
        }
        // The added 0.008 matches the one in the leg radius, so the pockets start from the shorts'
        // own surface. Their lower edge ends 0.02 above the hem.
        if (g.Has("pockets")) Pockets(g, pad + 0.008f, hem + 0.07f);
    }

    private static void Pockets(GarmentKit g, float pad, float y)
    {
        // The centre is only 0.006 outside the cloth and the box is 0.02 thick, so its inner face
        // is buried and no gap shows.
        g.parts.Pair(BodyPoint.UpperLegRight, "Pocket", Mesh.Box(new Vector3(0.02f, 0.1f, 0.09f)), g.secondary, new Vector3(BodyShape.ThighRadius + pad + 0.006f, y, 0f));
    }
}
