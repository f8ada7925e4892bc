/*
 * Chooses a shoe style from the garment's shape kind and assembles it from primitives paired
 * across both feet. Offsets are written for the right foot, where positive x is the outer side.
 * Most styles start from the shared upper, sole and shaft helpers and add their own trim. The
 * ground lies at y = -0.1, because the rest pose puts the ankle at 0.95 - 0.45 - 0.4 = 0.1, and
 * the soles are placed to end there.
 */
using System.Numerics;

/// <summary>
/// Shoes on both feet, built round the bare foot (foot space: the ankle at the origin, the toes towards +z):
/// sneakers with white soles and laces, high-tops and boots with shafts up the shin, sandals that show the toes,
/// heels on a spike, flats with a bow, loafers, platforms on a thick sole.
/// </summary>
internal static class FootwearModels
{
    /// <summary>
    /// A quarter turn about x, which lays a mesh that stands along y down along the foot, with its
    /// upper end towards the toes.
    /// </summary>
    private static readonly Vector3 Lying = new(90f, 0f, 0f);

    /// <summary>
    /// Unlisted kinds become sneakers; high-tops have no case of their own and come from the
    /// sneaker's length.
    /// </summary>
    public static void Build(GarmentKit g)
    {
        switch (g.garment.Shape.Kind)
        {
            case "heels": Heels(g); break;
            case "boots": Boots(g); break;
            case "sandals": Sandals(g); break;
            case "flats": Flats(g); break;
            case "loafers": Loafers(g); break;
            case "platforms": Platforms(g); break;
            default: Sneakers(g); break;
        }
    }

    private static void Upper(GarmentKit g, Material m, float radius, float flatten)
    {
        // Flatten scales the mesh's own z, which points up and down once the capsule is lying, so
        // a smaller value gives a lower shoe rather than a shorter one.
        g.parts.Pair(BodyPoint.FootRight, "Shoe", Mesh.Capsule(radius, 0.27f), m, new Vector3(0f, -0.045f, 0.05f), Lying, new Vector3(1.05f, 1f, flatten));
    }

    private static void Sole(GarmentKit g, Material m, float thickness)
    {
        // The centre rises by half the thickness, so the underside stays at -0.1: a 0.06 sole
        // fills -0.1 to -0.04.
        g.parts.Pair(BodyPoint.FootRight, "Sole", Mesh.Box(new Vector3(0.125f, thickness, 0.29f)), m, new Vector3(0f, -0.1f + thickness / 2f, 0.05f));
    }

    /// <summary>A shaft up the shin, <paramref name="height"/> above the ankle.</summary>
    private static void Shaft(GarmentKit g, Material m, float height, float radius)
    {
        // Runs from 0.05 below the ankle, where it sinks into the shoe and hides the joint, up to
        // the given height. A height of 0.08 gives a cylinder 0.13 long centred at 0.015.
        g.parts.Pair(BodyPoint.FootRight, "Shaft", Mesh.Cylinder(radius, height + 0.05f), m, new Vector3(0f, (height - 0.05f) / 2f, 0f));
    }

    private static void Sneakers(GarmentKit g)
    {
        Upper(g, g.primary, 0.062f, 0.9f);
        Sole(g, g.secondary, g.Has("chunky") || g.Has("platform") ? 0.06f : 0.035f);
        // Lengths under 0.3 stay low-cut; at 0.3 the shaft reaches 0.09 above the ankle.
        if (g.length >= 0.3f)
        {
            Shaft(g, g.primary, g.length * 0.3f, 0.072f);
            // Slightly wider than the shaft and ending 0.0025 above it, so the collar covers the
            // shaft's upper edge.
            g.parts.Pair(BodyPoint.FootRight, "Collar", Mesh.Cylinder(0.076f, 0.025f), g.secondary, new Vector3(0f, g.length * 0.3f - 0.01f, 0f));
        }
        g.parts.Pair(BodyPoint.FootRight, "Laces", Mesh.Box(new Vector3(0.05f, 0.015f, 0.11f)), g.secondary, new Vector3(0f, 0.005f, 0.07f), new Vector3(-22f, 0f, 0f), Vector3.One);
        // The variant slides the stripe forward and tilts it further, telling apart sneakers that
        // share a shape.
        g.parts.Pair(BodyPoint.FootRight, "Stripe", Mesh.Box(new Vector3(0.01f, 0.03f, 0.12f)), g.secondary, new Vector3(0.064f, -0.04f, 0.01f + g.variant * 0.012f), new Vector3(-10f - g.variant * 5f, 0f, 0f), Vector3.One);
        if (!g.Has("mesh")) return;
        for (int i = 0; i < 3; i++)
            g.parts.Pair(BodyPoint.FootRight, "Vent", Mesh.Sphere(0.012f), g.secondary, new Vector3(0.055f, -0.02f, 0.09f + i * 0.03f));
    }

    private static void Heels(GarmentKit g)
    {
        // Ten degrees past lying flat, which dips the toe end and raises the heel end.
        g.parts.Pair(BodyPoint.FootRight, "Shoe", Mesh.Capsule(0.05f, 0.26f), g.primary, new Vector3(0f, -0.055f, 0.06f), new Vector3(100f, 0f, 0f), new Vector3(1f, 1f, 0.75f));
        float toe = 0.05f + g.variant * 0.012f;
        // Shifting the centre by half the length keeps the cone's base at z 0.15 while the tip
        // moves: variant 2 is 0.074 long and ends at 0.224.
        g.parts.Pair(BodyPoint.FootRight, "Toe", Mesh.Cone(0.045f, toe), g.primary, new Vector3(0f, -0.085f, 0.15f + toe / 2f), Lying, new Vector3(1f, 1f, 0.55f));
        // Higher variants get a thinner spike: radius 0.026 at variant 0, 0.01 at variant 4.
        g.parts.Pair(BodyPoint.FootRight, "Spike", Mesh.Cylinder(0.01f + (4 - g.variant) * 0.004f, 0.1f), g.secondary, new Vector3(0f, -0.06f, -0.04f));
        g.parts.Pair(BodyPoint.FootRight, "Strap", Mesh.Cylinder(0.064f, 0.016f), g.primary, new Vector3(0f, 0.005f, 0f));
    }

    private static void Boots(GarmentKit g)
    {
        Upper(g, g.primary, 0.064f, 0.95f);
        Sole(g, g.secondary, 0.035f);
        // A length of 0 still gives an ankle boot of 0.08; a length of 1 gives 0.5.
        float height = 0.08f + g.length * 0.42f;
        Shaft(g, g.primary, height, 0.078f);
        g.parts.Pair(BodyPoint.FootRight, "Cuff", Mesh.Cylinder(0.083f, 0.03f), g.secondary, new Vector3(0f, height - 0.015f, 0f));
        if (g.Has("laces"))
        {
            // Spacing follows the shaft height, so the three laces spread over any boot: at height
            // 0.5 they sit at 0.02, 0.187 and 0.353.
            for (int i = 0; i < 3; i++)
                g.parts.Pair(BodyPoint.FootRight, "Lace", Mesh.Box(new Vector3(0.06f, 0.01f, 0.01f)), g.secondary, new Vector3(0f, 0.02f + i * height / 3f, 0.078f));
        }
        if (g.Has("stitching"))
        {
            // The cone spans z 0.165 to 0.255, so its point passes the sole's front edge at 0.195.
            g.parts.Pair(BodyPoint.FootRight, "Toe", Mesh.Cone(0.05f, 0.09f), g.primary, new Vector3(0f, -0.06f, 0.21f), Lying, new Vector3(1f, 1f, 0.7f));
            g.parts.Pair(BodyPoint.FootRight, "Heel", Mesh.Box(new Vector3(0.08f, 0.04f, 0.06f)), g.secondary, new Vector3(0f, -0.08f, -0.06f));
        }
    }

    private static void Sandals(GarmentKit g)
    {
        // Leaves out the shared upper, as a closed capsule would hide the toes.
        g.parts.Pair(BodyPoint.FootRight, "Sole", Mesh.Box(new Vector3(0.12f, 0.025f, 0.27f)), g.primary, new Vector3(0f, -0.09f, 0.05f));
        g.parts.Pair(BodyPoint.FootRight, "Strap", Mesh.Box(new Vector3(0.12f, 0.018f, 0.03f)), g.primary, new Vector3(0f, -0.04f, 0.1f));
        g.parts.Pair(BodyPoint.FootRight, "Cross", Mesh.Box(new Vector3(0.12f, 0.018f, 0.03f)), g.secondary, new Vector3(0f, -0.03f, 0.03f));
        g.parts.Pair(BodyPoint.FootRight, "Ankle", Mesh.Cylinder(0.062f, 0.018f), g.primary, Vector3.Zero);
    }

    private static void Flats(GarmentKit g)
    {
        Upper(g, g.primary, 0.058f, 0.62f);
        g.parts.Pair(BodyPoint.FootRight, "Bow", Mesh.Sphere(0.022f), g.secondary, new Vector3(0.018f, -0.03f, 0.14f), Vector3.Zero, new Vector3(1.2f, 0.7f, 0.7f));
        // Pairing gives one part per foot, so the bow's second lobe needs its own call with x
        // negated.
        g.parts.Pair(BodyPoint.FootRight, "BowTwin", Mesh.Sphere(0.022f), g.secondary, new Vector3(-0.018f, -0.03f, 0.14f), Vector3.Zero, new Vector3(1.2f, 0.7f, 0.7f));
    }

    private static void Loafers(GarmentKit g)
    {
        Upper(g, g.primary, 0.061f, 0.85f);
        Sole(g, g.primary, 0.03f);
        g.parts.Pair(BodyPoint.FootRight, "Strap", Mesh.Box(new Vector3(0.1f, 0.014f, 0.025f)), g.secondary, new Vector3(0f, -0.005f, 0.08f), new Vector3(-20f, 0f, 0f), Vector3.One);
        g.parts.Pair(BodyPoint.FootRight, "Heel", Mesh.Box(new Vector3(0.09f, 0.035f, 0.06f)), g.primary, new Vector3(0f, -0.085f, -0.06f));
    }

    private static void Platforms(GarmentKit g)
    {
        Upper(g, g.primary, 0.062f, 0.9f);
        // Fills -0.1 to about -0.015, swallowing the lower part of the upper so that only its top
        // shows.
        g.parts.Pair(BodyPoint.FootRight, "Platform", Mesh.Box(new Vector3(0.135f, 0.085f, 0.3f)), g.secondary, new Vector3(0f, -0.058f, 0.05f));
        Shaft(g, g.primary, 0.08f + g.length * 0.2f, 0.07f);
    }
}
