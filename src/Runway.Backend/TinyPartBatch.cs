using System.Numerics;
using Raylib_cs;
using Runway.Engine;
using EngineMesh = Runway.Engine.Mesh;
using Material = Runway.Engine.Material;
using RlColor = Raylib_cs.Color;

namespace Runway.Backend;

/// <summary>
/// Draws the parts a pixel or so across (the far crowd, the stage at the end of the runway) in one batch instead of a
/// draw each: a software renderer spends more on each draw than such a part's pixels cost. Each part is the coarsest
/// cut of its shape, placed and lit vertex by vertex on the CPU with the lit program's own formula, then fogged by
/// the quad program.
/// </summary>
internal sealed class TinyPartBatch
{
    private readonly List<MeshGeometry?> shapes = new();
    private Vector3[] placed = new Vector3[64];
    private RlColor[] shaded = new RlColor[64];

    public void Draw(List<DrawItem> items, SceneShader shader, in SceneLight light)
    {
        if (items.Count == 0) return;
        Raylib.BeginShaderMode(shader.quads);
        shader.SetMode(ShaderSource.ModeFlake);
        foreach (var item in items) Add(item, light);
        Raylib.EndShaderMode();
    }

    private void Add(in DrawItem item, in SceneLight light)
    {
        var geometry = ShapeOf(item.renderer.mesh!, out var scale);
        var world = Matrix4x4.CreateScale(scale) * item.localToWorld;
        if (!Matrix4x4.Invert(world, out var inverse)) return;
        Place(geometry, world, Matrix4x4.Transpose(inverse), item.renderer.material!, light);
        var indices = geometry.indices;
        Rlgl.CheckRenderBatchLimit(indices.Length);
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < indices.Length; i++)
        {
            int v = indices[i];
            var c = shaded[v];
            Rlgl.Color4ub(c.R, c.G, c.B, 255);
            Rlgl.Vertex3f(placed[v].X, placed[v].Y, placed[v].Z);
        }
        Rlgl.End();
    }

    /// <summary>Each vertex once: its place in the world and its lit colour.</summary>
    private void Place(MeshGeometry geometry, Matrix4x4 world, Matrix4x4 normals, Material material, in SceneLight light)
    {
        int count = geometry.positions.Length;
        if (placed.Length < count)
        {
            placed = new Vector3[count];
            shaded = new RlColor[count];
        }
        for (int v = 0; v < count; v++)
        {
            placed[v] = Vector3.Transform(geometry.positions[v], world);
            var normal = Vector3.Normalize(Vector3.TransformNormal(geometry.normals[v], normals));
            shaded[v] = light.Shade(material, normal).ToRaylib();
        }
    }

    private MeshGeometry ShapeOf(EngineMesh mesh, out Vector3 scale)
    {
        var unit = UnitShapes.For(mesh, out scale);
        while (shapes.Count <= unit.id) shapes.Add(null);
        return shapes[unit.id] ??= unit.BuildGeometry(MeshDetail.Tiny);
    }
}
