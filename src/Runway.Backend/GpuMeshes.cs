using System.Numerics;
using Raylib_cs;
using EngineMesh = Runway.Engine.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Runway.Backend;

/// <summary>GPU copies of the engine's meshes, uploaded on first use and kept until unload. Indexed by mesh id.</summary>
internal sealed class GpuMeshes
{
    private readonly List<RlMesh?> uploaded = new();

    public RlMesh Get(EngineMesh mesh)
    {
        while (uploaded.Count <= mesh.id) uploaded.Add(null);
        if (uploaded[mesh.id] is { } ready) return ready;
        var gpu = Upload(mesh);
        uploaded[mesh.id] = gpu;
        return gpu;
    }

    public void Unload()
    {
        foreach (var m in uploaded)
            if (m is { } gpu) Raylib.UnloadMesh(gpu);
        uploaded.Clear();
    }

    private static RlMesh Upload(EngineMesh mesh)
    {
        var g = mesh.BuildGeometry();
        var gpu = new RlMesh(g.positions.Length, g.triangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        g.positions.AsSpan().CopyTo(gpu.VerticesAs<Vector3>());
        g.normals.AsSpan().CopyTo(gpu.NormalsAs<Vector3>());
        g.uvs.AsSpan().CopyTo(gpu.TexCoordsAs<Vector2>());
        g.indices.AsSpan().CopyTo(gpu.IndicesAs<ushort>());
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }
}
