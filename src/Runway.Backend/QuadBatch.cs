using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Runway.Backend;

/// <summary>
/// World-space quads of one cut-out, gathered before the frame is drawn and sent as one upload and one draw: raylib's
/// own batch takes them a vertex at a time. Each quad is split into the same two triangles raylib's batch makes of it,
/// so the pixels are the same. The arrays and the mesh's buffers grow, rarely, when a frame needs more.
/// </summary>
internal sealed class QuadBatch
{
    private const int VerticesPerQuad = 6;

    private Vector3[] positions = new Vector3[VerticesPerQuad * 64];
    private Vector2[] uvs = new Vector2[VerticesPerQuad * 64];
    private RlColor[] colours = new RlColor[VerticesPerQuad * 64];
    private int count;
    private RlMesh gpu;
    private int gpuCapacity;

    /// <summary>The cut-out its quads are drawn with (<see cref="ShaderSource"/>'s modes).</summary>
    public int mode { get; private set; }

    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, count);

    public ReadOnlySpan<Vector2> Uvs => uvs.AsSpan(0, count);

    public void Clear(int cutOut)
    {
        mode = cutOut;
        count = 0;
    }

    /// <summary>A quad from its corners in turn, the first at uv (0, 0), the next at (1, 0), then (1, 1), (0, 1).</summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 d, RlColor colour)
    {
        if (count + VerticesPerQuad > positions.Length) Grow();
        // Raylib's batch draws a quad as the triangles a-b-c and a-c-d.
        Put(a, new Vector2(0f, 0f), colour);
        Put(b, new Vector2(1f, 0f), colour);
        Put(c, new Vector2(1f, 1f), colour);
        Put(a, new Vector2(0f, 0f), colour);
        Put(c, new Vector2(1f, 1f), colour);
        Put(d, new Vector2(0f, 1f), colour);
    }

    /// <summary>Uploads the quads and draws them with the quad program, its cut-out set to this batch's.</summary>
    public void Draw(SceneShader shader, RlMaterial material)
    {
        if (count == 0) return;
        Upload();
        var drawn = gpu;
        drawn.VertexCount = count;
        drawn.TriangleCount = count / 3;
        shader.SetMode(mode);
        Raylib.DrawMesh(drawn, material, Matrix4x4.Identity);
    }

    public void Unload()
    {
        if (gpuCapacity > 0) Raylib.UnloadMesh(gpu);
        gpu = default;
        gpuCapacity = 0;
    }

    private void Put(Vector3 position, Vector2 uv, RlColor colour)
    {
        positions[count] = position;
        uvs[count] = uv;
        colours[count] = colour;
        count++;
    }

    private void Grow()
    {
        int capacity = positions.Length * 2;
        Array.Resize(ref positions, capacity);
        Array.Resize(ref uvs, capacity);
        Array.Resize(ref colours, capacity);
    }

    private unsafe void Upload()
    {
        if (count > gpuCapacity) GrowMesh(positions.Length);
        fixed (Vector3* p = positions) Raylib.UpdateMeshBuffer(gpu, 0, p, count * sizeof(Vector3), 0);
        fixed (Vector2* t = uvs) Raylib.UpdateMeshBuffer(gpu, 1, t, count * sizeof(Vector2), 0);
        fixed (RlColor* c = colours) Raylib.UpdateMeshBuffer(gpu, 3, c, count * sizeof(RlColor), 0);
    }

    private void GrowMesh(int capacity)
    {
        Unload();
        gpuCapacity = capacity;
        gpu = new RlMesh(capacity, capacity / 3);
        gpu.AllocVertices();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        MeshUploader.UploadAndFreeVertices(ref gpu, dynamic: true);
    }
}
