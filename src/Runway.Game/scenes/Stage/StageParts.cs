using System.Numerics;

/// <summary>Small building blocks shared by the stage's models: groups, front-facing discs, markers.</summary>
internal static class StageParts
{
    public static Transform Group(Transform parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = localPosition;
        return go.transform;
    }

    /// <summary>A flat disc whose face looks towards -z (the audience), centred at the given point.</summary>
    public static MeshRenderer Disc(Transform parent, string name, float radius, float thickness, Material material, Vector3 localPosition) =>
        ModelBuilder.AddPart(parent, name, Mesh.Cylinder(radius, thickness), material, localPosition, new Vector3(90f, 0f, 0f), Vector3.One);

    public static MeshRenderer Box(Transform parent, string name, Vector3 size, Material material, Vector3 localPosition) =>
        ModelBuilder.AddPart(parent, name, Mesh.Box(size), material, localPosition);

    public static MeshRenderer Ball(Transform parent, string name, float radius, Material material, Vector3 localPosition) =>
        ModelBuilder.AddPart(parent, name, Mesh.Sphere(radius), material, localPosition);

    /// <summary>An empty object standing at a world pose, kept under parent.</summary>
    public static Transform Marker(Transform parent, string name, Vector3 worldPosition, Vector3 worldEuler)
    {
        var go = new GameObject(name, parent);
        go.transform.position = worldPosition;
        go.transform.rotation = EulerMath.FromEuler(worldEuler);
        return go.transform;
    }

    /// <summary>Points along an arc in the xy plane, from angle a0 to a1 (degrees, 0 along +x), count of them.</summary>
    public static Vector3[] Arc(Vector3 centre, float radiusX, float radiusY, float a0, float a1, int count)
    {
        var points = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            float t = count == 1 ? 0.5f : i / (float)(count - 1);
            float a = (a0 + (a1 - a0) * t) * EulerMath.Deg2Rad;
            points[i] = centre + new Vector3(MathF.Cos(a) * radiusX, MathF.Sin(a) * radiusY, 0f);
        }
        return points;
    }
}
