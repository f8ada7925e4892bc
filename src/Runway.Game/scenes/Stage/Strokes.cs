using System.Numerics;

/// <summary>Rods between points: truss bars, neon tubes and drawn glyphs made of capsules.</summary>
internal static class Strokes
{
    /// <summary>A capsule of the given radius from a to b (local points of the parent).</summary>
    public static MeshRenderer Rod(Transform parent, string name, Vector3 a, Vector3 b, float radius, Material material)
    {
        var d = b - a;
        float length = d.Length();
        var part = ModelBuilder.AddPart(parent, name, Mesh.Capsule(radius, length + radius * 2f), material, (a + b) * 0.5f);
        part.transform.localRotation = FromUp(d);
        return part;
    }

    /// <summary>A bar (cylinder) from a to b, flat at both ends.</summary>
    public static MeshRenderer Bar(Transform parent, string name, Vector3 a, Vector3 b, float radius, Material material)
    {
        var d = b - a;
        var part = ModelBuilder.AddPart(parent, name, Mesh.Cylinder(radius, d.Length()), material, (a + b) * 0.5f);
        part.transform.localRotation = FromUp(d);
        return part;
    }

    /// <summary>Rods joining consecutive points, with a bead at each joint so bends stay round.</summary>
    public static void Polyline(Transform parent, string name, IReadOnlyList<Vector3> points, float radius, Material material)
    {
        for (int i = 1; i < points.Count; i++) Rod(parent, name, points[i - 1], points[i], radius, material);
    }

    /// <summary>A question mark standing in the xy plane, centred on the origin, height h.</summary>
    public static void QuestionMark(Transform parent, float h, Material material)
    {
        float r = h * 0.22f;
        var centre = new Vector3(0f, h * 0.26f, 0f);
        var hook = new List<Vector3>();
        // From the left of the bowl, over the top, round to the right and down towards the stem.
        for (int i = 0; i <= 8; i++)
        {
            float angle = (160f - i * 31f) * EulerMath.Deg2Rad;
            hook.Add(centre + new Vector3(MathF.Cos(angle) * r, MathF.Sin(angle) * r, 0f));
        }
        hook.Add(new Vector3(0f, -h * 0.12f, 0f));
        Polyline(parent, "Hook", hook, h * 0.07f, material);
        ModelBuilder.AddPart(parent, "Dot", Mesh.Sphere(h * 0.09f), material, new Vector3(0f, -h * 0.38f, 0f));
    }

    /// <summary>The rotation that turns +y onto the direction d.</summary>
    public static Quaternion FromUp(Vector3 d)
    {
        var to = Vector3.Normalize(d);
        float dot = Vector3.Dot(Vector3.UnitY, to);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, to));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
