using System.Numerics;
using Raylib_cs;
using Runway.Engine;
using EngineMesh = Runway.Engine.Mesh;
using Material = Runway.Engine.Material;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Runway.Backend;

/// <summary>
/// Draws the parts a few pixels across (the far crowd, the stage at the end of the runway) as one mesh instead of a
/// draw each: a software renderer spends more on each draw than such a part's pixels cost. Each part is the coarsest
/// cut of its shape, placed and lit vertex by vertex on the CPU with the lit program's own formula, then fogged by
/// the quad program. The mesh's buffers are rewritten each frame and grow, rarely, when a frame needs more.
/// </summary>
internal sealed class TinyPartBatch
{
    private const int FirstCapacity = 8192;

    private readonly List<MeshGeometry?> shapes = new();
    private Vector3[] positions = new Vector3[FirstCapacity];
    private RlColor[] colours = new RlColor[FirstCapacity];
    private Vector3[] placed = new Vector3[64];
    private RlColor[] shaded = new RlColor[64];
    private RlMesh gpu;
    private int gpuCapacity;
    private int count;
    private RlMaterial material;
    private bool loaded;

    public void Load(Shader quads)
    {
        material = Raylib.LoadMaterialDefault();
        material.Shader = quads;
        loaded = true;
    }

    public void Unload()
    {
        if (!loaded) return;
        loaded = false;
        if (gpuCapacity > 0) Raylib.UnloadMesh(gpu);
        gpu = default;
        gpuCapacity = 0;
        // The material only borrows the quad program and the default texture: free just its map array.
        unsafe { Raylib.MemFree(material.Maps); }
        material = default;
    }

    public void Draw(List<DrawItem> items, SceneShader shader, in SceneLight light)
    {
        count = 0;
        foreach (var item in items) Add(item, light);
        if (count == 0) return;
        Upload();
        var drawn = gpu;
        drawn.VertexCount = count;
        drawn.TriangleCount = count / 3;
        shader.SetMode(ShaderSource.ModeFlake);
        Raylib.DrawMesh(drawn, material, Matrix4x4.Identity);
    }

    private void Add(in DrawItem item, in SceneLight light)
    {
        var geometry = ShapeOf(item.renderer.mesh!, out var scale);
        var world = Matrix4x4.CreateScale(scale) * item.localToWorld;
        if (!Matrix4x4.Invert(world, out var inverse)) return;
        Place(geometry, world, Matrix4x4.Transpose(inverse), item.renderer.material!, light);
        var indices = geometry.indices;
        Reserve(count + indices.Length);
        for (int i = 0; i < indices.Length; i++)
        {
            int v = indices[i];
            positions[count] = placed[v];
            colours[count++] = shaded[v];
        }
    }

    /// <summary>Each vertex once: its place in the world and its lit colour.</summary>
    private void Place(MeshGeometry geometry, Matrix4x4 world, Matrix4x4 normals, Material surface, in SceneLight light)
    {
        int n = geometry.positions.Length;
        if (placed.Length < n)
        {
            placed = new Vector3[n];
            shaded = new RlColor[n];
        }
        for (int v = 0; v < n; v++)
        {
            placed[v] = Vector3.Transform(geometry.positions[v], world);
            var normal = Vector3.Normalize(Vector3.TransformNormal(geometry.normals[v], normals));
            var c = light.Shade(surface, normal).ToRaylib();
            shaded[v] = new RlColor(c.R, c.G, c.B, (byte)255);
        }
    }

    private void Reserve(int needed)
    {
        if (needed <= positions.Length) return;
        int size = Math.Max(needed, positions.Length * 2);
        Array.Resize(ref positions, size);
        Array.Resize(ref colours, size);
    }

    private unsafe void Upload()
    {
        if (count > gpuCapacity) Grow();
        fixed (Vector3* p = positions) Raylib.UpdateMeshBuffer(gpu, 0, p, count * sizeof(Vector3), 0);
        fixed (RlColor* c = colours) Raylib.UpdateMeshBuffer(gpu, 3, c, count * sizeof(RlColor), 0);
    }

    /// <summary>A new GPU mesh for this many vertices (the arrays' size): texture coordinates stay zero, the quad program ignores them for these.</summary>
    private unsafe void Grow()
    {
        if (gpuCapacity > 0) Raylib.UnloadMesh(gpu);
        gpuCapacity = positions.Length;
        gpu = new RlMesh(gpuCapacity, gpuCapacity / 3);
        gpu.AllocVertices();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        new Span<byte>(gpu.TexCoords, gpuCapacity * 2 * sizeof(float)).Clear();
        MeshUploader.UploadAndFreeVertices(ref gpu, dynamic: true);
    }

    private MeshGeometry ShapeOf(EngineMesh mesh, out Vector3 scale)
    {
        var unit = UnitShapes.For(mesh, out scale);
        while (shapes.Count <= unit.id) shapes.Add(null);
        return shapes[unit.id] ??= unit.BuildGeometry(MeshDetail.Tiny);
    }
}
