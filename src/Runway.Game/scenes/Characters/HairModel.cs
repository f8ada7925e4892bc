/*
 * Assembles a hairdo from simple meshes under a head transform. Build makes the holder object,
 * adds the cap that the styles share, then passes the holder's transform and a single material to
 * the method for the chosen style. Offsets are local to that holder, with +z towards the face, so
 * pieces at the back have a negative z. Nothing is kept between calls and no earlier hairdo is
 * looked for, so a second call on the same head adds a second "hair" object.
 */
using System.Numerics;

/// <summary>
/// Builds a hairdo on the head joint: a cap over the back and top of the head that leaves the face free, and the
/// pieces that make the style (a bun, a tail, side locks, curls). The whole hairdo is one object, named "hair".
/// </summary>
internal static class HairModel
{
    public const string ObjectName = "hair";

    /// <summary>
    /// The centre lies slightly behind the head's axis, which draws the cap back from the face.
    /// With a radius of 0.168 flattened to 0.92 in height, its top is at about 0.175 + 0.155 =
    /// 0.33; pieces meant to show above it must reach higher.
    /// </summary>
    private static readonly Vector3 CapCentre = new(0f, 0.175f, -0.025f);

    public static GameObject Build(Transform head, HairStyle style, Color color)
    {
        var hair = new GameObject(ObjectName, head);
        var root = hair.transform;
        var m = new Material(color);
        ModelBuilder.AddPart(root, "Cap", Mesh.Sphere(0.168f), m, CapCentre, Vector3.Zero, new Vector3(1f, 0.92f, 1f));
        // There is no default case, so a style without a case here gets the bare cap and no error.
        switch (style)
        {
            case HairStyle.Bun: Bun(root, m); break;
            case HairStyle.Ponytail: Ponytail(root, m); break;
            case HairStyle.Bob: Bob(root, m); break;
            case HairStyle.Long: Long(root, m); break;
            case HairStyle.Pixie: Pixie(root, m); break;
            case HairStyle.Curly: Curly(root, m); break;
            case HairStyle.Pigtails: Pigtails(root, m); break;
        }
        return hair;
    }

    private static void Bun(Transform r, Material m)
    {
        ModelBuilder.AddPart(r, "Bun", Mesh.Sphere(0.085f), m, new Vector3(0f, 0.31f, -0.1f));
    }

    private static void Ponytail(Transform r, Material m)
    {
        ModelBuilder.AddPart(r, "Tie", Mesh.Sphere(0.045f), m, new Vector3(0f, 0.25f, -0.17f));
        ModelBuilder.AddPart(r, "Tail", Mesh.Capsule(0.06f, 0.34f), m, new Vector3(0f, 0.1f, -0.22f), new Vector3(-18f, 0f, 0f), new Vector3(1f, 1f, 0.8f));
    }

    private static void Bob(Transform r, Material m)
    {
        Sides(r, m, 0.07f, 0.22f, 0.07f);
        ModelBuilder.AddPart(r, "Back", Mesh.Sphere(0.15f), m, new Vector3(0f, 0.09f, -0.07f), Vector3.Zero, new Vector3(1.15f, 0.85f, 0.8f));
        ModelBuilder.AddPart(r, "Fringe", Mesh.Sphere(0.12f), m, new Vector3(0f, 0.25f, 0.06f), Vector3.Zero, new Vector3(1.1f, 0.45f, 0.7f));
    }

    private static void Long(Transform r, Material m)
    {
        Sides(r, m, 0.055f, 0.34f, 0.01f);
        ModelBuilder.AddPart(r, "Back", Mesh.Capsule(0.13f, 0.52f), m, new Vector3(0f, -0.02f, -0.1f), new Vector3(-6f, 0f, 0f), new Vector3(1.2f, 1f, 0.45f));
    }

    private static void Pixie(Transform r, Material m)
    {
        ModelBuilder.AddPart(r, "Sweep", Mesh.Sphere(0.1f), m, new Vector3(0.04f, 0.27f, 0.08f), new Vector3(0f, 0f, -20f), new Vector3(1.2f, 0.45f, 0.7f));
    }

    private static void Curly(Transform r, Material m)
    {
        for (int i = 0; i < 9; i++)
        {
            // Spreads nine curls evenly from -115 to 115 degrees, 28.75 apart. The middle one (i =
            // 4, angle 0) sits on top at (0, 0.3, -0.11); the last one ends beside the head at
            // about (0.154, 0.158, 0.004).
            float a = (i / 8f - 0.5f) * 230f * EulerMath.Deg2Rad;
            var at = new Vector3(MathF.Sin(a) * 0.17f, 0.2f + MathF.Cos(a) * 0.1f, -0.03f - MathF.Cos(a) * 0.08f);
            ModelBuilder.AddPart(r, "Curl", Mesh.Sphere(0.085f), m, at);
        }
        ModelBuilder.AddPart(r, "Crown", Mesh.Sphere(0.11f), m, new Vector3(0f, 0.3f, -0.05f));
    }

    private static void Pigtails(Transform r, Material m)
    {
        foreach (float side in stackalloc[] { 1f, -1f })
        {
            ModelBuilder.AddPart(r, "Puff", Mesh.Sphere(0.06f), m, new Vector3(0.16f * side, 0.22f, -0.07f));
            // The roll changes sign with the side, as x does, so the two tails lean as mirror
            // images.
            ModelBuilder.AddPart(r, "Tail", Mesh.Capsule(0.05f, 0.26f), m, new Vector3(0.2f * side, 0.09f, -0.09f), new Vector3(0f, 0f, 14f * side), Vector3.One);
        }
    }

    /// <summary>
    /// Adds one lock on each side of the face at x = ±0.135. The centre is 0.04 above the given y,
    /// so the bob's locks centre on 0.11 and the longer ones of the long style on 0.05.
    /// </summary>
    private static void Sides(Transform r, Material m, float radius, float length, float y)
    {
        foreach (float side in stackalloc[] { 1f, -1f })
            ModelBuilder.AddPart(r, "Side", Mesh.Capsule(radius, length), m, new Vector3(0.135f * side, y + 0.04f, -0.015f));
    }
}
