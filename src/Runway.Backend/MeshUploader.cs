using System.Numerics;
using Raylib_cs;
using Runway.Engine;
using RlMesh = Raylib_cs.Mesh;

namespace Runway.Backend;

/// <summary>Puts an engine mesh's triangles into GPU buffers.</summary>
public static class MeshUploader
{
    /// <summary>
    /// Uploads the triangles and frees raylib's copy of the vertices, which drawing never reads again. The indices stay:
    /// raylib draws a mesh without them as a plain triangle list.
    /// </summary>
    public static unsafe RlMesh Upload(MeshGeometry g)
    {
        var gpu = new RlMesh(g.positions.Length, g.triangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        g.positions.AsSpan().CopyTo(gpu.VerticesAs<Vector3>());
        g.normals.AsSpan().CopyTo(gpu.NormalsAs<Vector3>());
        g.uvs.AsSpan().CopyTo(gpu.TexCoordsAs<Vector2>());
        g.indices.AsSpan().CopyTo(gpu.IndicesAs<ushort>());
        UploadAndFreeVertices(ref gpu, dynamic: false);
        return gpu;
    }

    /// <summary>Uploads a mesh whose CPU arrays are filled, then frees raylib's copies of the per-vertex arrays (the indices stay).</summary>
    public static unsafe void UploadAndFreeVertices(ref RlMesh gpu, bool dynamic)
    {
        Raylib.UploadMesh(ref gpu, dynamic);
        Raylib.MemFree(gpu.Vertices);
        Raylib.MemFree(gpu.Normals);
        Raylib.MemFree(gpu.TexCoords);
        Raylib.MemFree(gpu.Colors);
        gpu.Vertices = null;
        gpu.Normals = null;
        gpu.TexCoords = null;
        gpu.Colors = null;
    }
}
