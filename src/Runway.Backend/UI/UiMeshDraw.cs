using System.Numerics;
using Raylib_cs;

namespace Runway.Backend.UI;

/// <summary>
/// Draws interface meshes on the window's thread from vertex and index buffers of their own, with raylib's default
/// program and screen projection, as its batch would: the buffers take a mesh's triangles only when they changed, and
/// each run of one texture is one draw. Made on the first draw, freed by <see cref="Unload"/>.
/// </summary>
internal sealed unsafe class UiMeshDraw
{
    private const int GlTriangles = 0x0004;
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    private const int GlUnsignedInt = 0x1405;
    private const uint PositionSlot = 0, UvSlot = 1, ColorSlot = 3;
    private static readonly delegate* unmanaged<int, int, int, void*, void> drawElements =
        (delegate* unmanaged<int, int, int, void*, void>)GlExports.Find("glDrawElements");

    private uint vao, vertexBuffer, indexBuffer;
    private int vertexCapacity, indexCapacity;

    /// <summary>Flushes what raylib's batch holds (it lies under the interface), then draws the mesh, uploading it first when asked.</summary>
    public void Draw(UiMesh mesh, bool upload)
    {
        Rlgl.DrawRenderBatchActive();
        if (mesh.IndexCount == 0) return;
        if (drawElements is null) throw new InvalidOperationException("the OpenGL library exports no glDrawElements");
        if (upload || vao == 0) Upload(mesh);
        Rlgl.DisableBackfaceCulling();
        UseDefaultProgram();
        Rlgl.EnableVertexArray(vao);
        foreach (var segment in mesh.Segments)
        {
            Rlgl.EnableTexture(segment.texture);
            drawElements(GlTriangles, segment.indexCount, GlUnsignedInt, (void*)(segment.firstIndex * (nint)sizeof(uint)));
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
    }

    public void Unload()
    {
        if (vao == 0) return;
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        Rlgl.UnloadVertexArray(vao);
        vao = vertexBuffer = indexBuffer = 0;
        vertexCapacity = indexCapacity = 0;
    }

    /// <summary>The uniforms raylib's batch sets for its default program: screen projection, white tint, texture unit 0.</summary>
    private static void UseDefaultProgram()
    {
        var locs = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], Rlgl.GetMatrixProjection() * Rlgl.GetMatrixModelview());
        var white = Vector4.One;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        int unit = 0;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapAlbedo], &unit, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
    }

    private void Upload(UiMesh mesh)
    {
        if (vao == 0) vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        fixed (UiVertex* v = mesh.Vertices)
        {
            int bytes = mesh.VertexCount * UiVertex.Stride;
            if (mesh.VertexCount > vertexCapacity) MakeVertexBuffer(v, mesh.VertexCount);
            else Rlgl.UpdateVertexBuffer(vertexBuffer, v, bytes, 0);
        }
        fixed (uint* i = mesh.Indices)
        {
            if (mesh.IndexCount > indexCapacity) MakeIndexBuffer(i, mesh.IndexCount);
            else Rlgl.UpdateVertexBufferElements(indexBuffer, i, mesh.IndexCount * sizeof(uint), 0);
        }
        Rlgl.DisableVertexArray();
    }

    /// <summary>A buffer with room to spare, so that a growing interface does not make one every frame.</summary>
    private void MakeVertexBuffer(UiVertex* data, int count)
    {
        if (vertexBuffer != 0) Rlgl.UnloadVertexBuffer(vertexBuffer);
        vertexCapacity = Math.Max(count * 2, 1024);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, vertexCapacity * UiVertex.Stride, true);
        Rlgl.UpdateVertexBuffer(vertexBuffer, data, count * UiVertex.Stride, 0);
        Attribute(PositionSlot, 3, GlFloat, false, 0);
        Attribute(UvSlot, 2, GlFloat, false, UiVertex.UvOffset);
        Attribute(ColorSlot, 4, GlUnsignedByte, true, UiVertex.ColorOffset);
    }

    private void MakeIndexBuffer(uint* data, int count)
    {
        if (indexBuffer != 0) Rlgl.UnloadVertexBuffer(indexBuffer);
        indexCapacity = Math.Max(count * 2, 1536);
        indexBuffer = Rlgl.LoadVertexBufferElement(null, indexCapacity * sizeof(uint), true);
        Rlgl.UpdateVertexBufferElements(indexBuffer, data, count * sizeof(uint), 0);
    }

    private static void Attribute(uint slot, int size, int type, bool normalised, int offset)
    {
        Rlgl.SetVertexAttribute(slot, size, type, normalised, UiVertex.Stride, offset);
        Rlgl.EnableVertexAttribute(slot);
    }
}
