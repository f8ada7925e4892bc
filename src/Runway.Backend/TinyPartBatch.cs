using System.Numerics;
using Raylib_cs;
using Runway.Engine;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Runway.Backend;

/// <summary>
/// Draws the parts a few pixels across (the far crowd, the stage at the end of the runway) as one mesh instead of a
/// draw each: a software renderer spends more on each draw than such a part's pixels cost. Their vertices come placed
/// and lit from <see cref="TinyPartVertices"/>, and a program of their own fogs them. The mesh's buffers are rewritten each
/// frame and grow, rarely, when a frame needs more. The vertices are placed and lit on a thread of their own while the
/// window's thread waits for the last frame to show and sends the opaque parts: most tiny parts move every frame.
/// </summary>
internal sealed class TinyPartBatch
{
    private readonly TinyPartVertices vertices = new();
    private FrameWorker? filling;
    private List<DrawItem>? building;
    private SceneLight buildLight;
    private RlMesh gpu;
    private int gpuCapacity;
    private RlMaterial material;
    private bool loaded;

    public void Load(Shader program)
    {
        material = Raylib.LoadMaterialDefault();
        material.Shader = program;
        filling = new FrameWorker("tiny parts", Fill);
        loaded = true;
    }

    public void Unload()
    {
        if (!loaded) return;
        loaded = false;
        filling?.Dispose();
        filling = null;
        building = null;
        vertices.Forget();
        if (gpuCapacity > 0) Raylib.UnloadMesh(gpu);
        gpu = default;
        gpuCapacity = 0;
        // The material only borrows the program and the default texture: free just its map array.
        unsafe { Raylib.MemFree(material.Maps); }
        material = default;
    }

    /// <summary>
    /// Starts placing and lighting this frame's tiny parts, ahead of <see cref="Draw"/>: the list must stay as it is
    /// until then, and the parts' meshes and materials too (the frame's drawing only reads them).
    /// </summary>
    public void Build(List<DrawItem> items, in SceneLight light)
    {
        filling!.Wait();
        building = items;
        buildLight = light;
        filling.Start();
    }

    private void Fill() => vertices.Build(building!, buildLight);

    /// <summary>Draws the parts of the last <see cref="Build"/>, once they are placed.</summary>
    public void Draw()
    {
        filling!.Wait();
        int count = vertices.Count;
        if (count == 0) return;
        Upload(count);
        var drawn = gpu;
        drawn.VertexCount = count;
        drawn.TriangleCount = count / 3;
        Raylib.DrawMesh(drawn, material, Matrix4x4.Identity);
    }

    private unsafe void Upload(int count)
    {
        if (count > gpuCapacity) Grow(vertices.Capacity);
        fixed (Vector3* p = vertices.Positions) Raylib.UpdateMeshBuffer(gpu, 0, p, count * sizeof(Vector3), 0);
        fixed (RlColor* c = vertices.Colours) Raylib.UpdateMeshBuffer(gpu, 3, c, count * sizeof(RlColor), 0);
    }

    /// <summary>A new GPU mesh for this many vertices, positions and colours only: the tiny parts' program reads no more.</summary>
    private unsafe void Grow(int capacity)
    {
        if (gpuCapacity > 0) Raylib.UnloadMesh(gpu);
        gpuCapacity = capacity;
        gpu = new RlMesh(gpuCapacity, gpuCapacity / 3);
        gpu.AllocVertices();
        gpu.AllocColors();
        MeshUploader.UploadAndFreeVertices(ref gpu, dynamic: true);
    }
}
