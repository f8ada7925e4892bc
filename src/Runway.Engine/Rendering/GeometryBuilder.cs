using System.Numerics;

namespace Runway.Engine;

/// <summary>
/// Collects vertices and triangles; every triangle is wound so that it faces the way its normals point. It carries how
/// finely round shapes are cut for the mesh being built.
/// </summary>
internal sealed class GeometryBuilder
{
    public GeometryBuilder(int slices, int stacks)
    {
        this.slices = slices;
        this.stacks = stacks;
    }

    public int slices { get; }

    public int stacks { get; }

    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<ushort> indices = new();

    public int vertexCount => positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>
    /// Adds a triangle, dropping degenerate ones (poles). The world is left-handed, so a triangle seen from its front
    /// runs counter-clockwise on screen when its right-handed cross product points away from the viewer.
    /// </summary>
    public void AddTriangle(int a, int b, int c)
    {
        var cross = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (cross.LengthSquared() < 1e-12f) return;
        var normal = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(cross, normal) > 0f) (b, c) = (c, b);
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public MeshGeometry Build() => new(positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());
}
