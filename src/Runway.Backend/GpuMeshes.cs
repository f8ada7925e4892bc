using System.Numerics;
using Raylib_cs;
using Runway.Engine;
using EngineMesh = Runway.Engine.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Runway.Backend;

/// <summary>
/// GPU copies of the engine's meshes at each detail, uploaded on first use and kept until unload. Indexed by mesh id
/// and detail; boxes and planes share one copy for every detail, and every size of a shape that stretches shares one
/// (see <see cref="UnitShapes"/>).
/// </summary>
internal sealed class GpuMeshes
{
    private static readonly int DetailCount = Enum.GetValues<MeshDetail>().Length;
    private readonly List<RlMesh?> uploaded = new();
    private readonly List<bool> flatFaced = new();

    /// <summary>The GPU mesh to draw for this one, the scale to put before its model matrix, and whether every face of it is flat.</summary>
    public RlMesh Get(EngineMesh requested, MeshDetail detail, out Vector3 scale, out bool flat)
    {
        var mesh = UnitShapes.For(requested, out scale);
        if (!mesh.isRound) detail = MeshDetail.Full;
        int slot = mesh.id * DetailCount + (int)detail;
        while (uploaded.Count <= slot)
        {
            uploaded.Add(null);
            flatFaced.Add(false);
        }
        flat = flatFaced[slot];
        if (uploaded[slot] is { } ready) return ready;
        var geometry = mesh.BuildGeometry(detail);
        var gpu = MeshUploader.Upload(geometry);
        uploaded[slot] = gpu;
        flatFaced[slot] = flat = FlatFaces.Of(geometry);
        return gpu;
    }

    public void Unload()
    {
        foreach (var m in uploaded)
            if (m is { } gpu) Raylib.UnloadMesh(gpu);
        uploaded.Clear();
        flatFaced.Clear();
    }
}
