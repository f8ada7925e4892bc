using System.Numerics;

namespace Runway.Engine;

/// <summary>Triangles of a mesh: positions, normals and texture coordinates per vertex, three indices per triangle.</summary>
public sealed class MeshGeometry
{
    public MeshGeometry(Vector3[] positions, Vector3[] normals, Vector2[] uvs, ushort[] indices)
    {
        this.positions = positions;
        this.normals = normals;
        this.uvs = uvs;
        this.indices = indices;
    }

    public Vector3[] positions { get; }

    public Vector3[] normals { get; }

    public Vector2[] uvs { get; }

    public ushort[] indices { get; }

    public int triangleCount => indices.Length / 3;
}
