using System.Numerics;

namespace Runway.Engine;

/// <summary>
/// A primitive shape of given dimensions, centred on its origin (cylinders, cones and capsules stand along y, planes lie
/// in xz facing up). Identical requests return the same mesh, so hundreds of renderers share a handful of meshes.
/// </summary>
public sealed class Mesh
{
    private static readonly Dictionary<(MeshKind, Vector3), Mesh> cache = new();
    private static readonly List<Mesh> all = new();

    private Mesh(MeshKind kind, Vector3 size, int id)
    {
        this.kind = kind;
        this.size = size;
        this.id = id;
    }

    public MeshKind kind { get; }

    /// <summary>Full extent on each axis.</summary>
    public Vector3 size { get; }

    /// <summary>Dense index among all meshes made in this process; the backend keys its GPU copies on it.</summary>
    public int id { get; }

    public Bounds bounds => new(Vector3.Zero, size * 0.5f);

    /// <summary>How many distinct meshes exist.</summary>
    public static int cachedCount => all.Count;

    public static Mesh Box(Vector3 size) => Get(MeshKind.Box, size);

    public static Mesh Sphere(float radius) => Get(MeshKind.Sphere, new Vector3(radius * 2f));

    public static Mesh Cylinder(float radius, float height) => Get(MeshKind.Cylinder, new Vector3(radius * 2f, height, radius * 2f));

    public static Mesh Cone(float radius, float height) => Get(MeshKind.Cone, new Vector3(radius * 2f, height, radius * 2f));

    /// <summary>A capsule of total height <paramref name="height"/>; a height below the diameter gives a sphere.</summary>
    public static Mesh Capsule(float radius, float height) =>
        Get(MeshKind.Capsule, new Vector3(radius * 2f, MathF.Max(height, radius * 2f), radius * 2f));

    public static Mesh Plane(float width, float depth) => Get(MeshKind.Plane, new Vector3(width, 0f, depth));

    /// <summary>Whether the detail changes this shape's triangles (round shapes); boxes and planes are the same at every detail.</summary>
    public bool isRound => kind is MeshKind.Sphere or MeshKind.Capsule or MeshKind.Cylinder or MeshKind.Cone;

    /// <summary>The vertices and triangles of this shape, built anew on each call (the backend uploads them once).</summary>
    public MeshGeometry BuildGeometry(MeshDetail detail = MeshDetail.Full) => PrimitiveGeometry.Build(this, detail);

    private static Mesh Get(MeshKind kind, Vector3 size)
    {
        if (!float.IsFinite(size.X) || !float.IsFinite(size.Y) || !float.IsFinite(size.Z) || size.X < 0f || size.Y < 0f || size.Z < 0f)
            throw new ArgumentOutOfRangeException(nameof(size), size, $"A {kind} mesh needs finite, non-negative dimensions.");
        if (cache.TryGetValue((kind, size), out var mesh)) return mesh;
        mesh = new Mesh(kind, size, all.Count);
        cache.Add((kind, size), mesh);
        all.Add(mesh);
        return mesh;
    }
}
