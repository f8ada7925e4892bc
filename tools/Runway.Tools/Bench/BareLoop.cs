using System.Diagnostics;
using Raylib_cs;
using Runway.Backend;
using static System.Numerics.Matrix4x4;
using RlMesh = Raylib_cs.Mesh;

namespace Runway.Tools;

/// <summary>
/// The floor for the window host's frame time: a plain Raylib loop that draws a snapshot's meshes with Raylib's own
/// shader through the same camera (the tiny parts in one batch and the opaque parts nearest first and unblended, as
/// the host draws them), with nothing else in the frame.
/// </summary>
internal static class BareLoop
{
    private const int WarmupFrames = 60;

    public static double[] FrameTimesMs(DrawSnapshot snapshot, int width, int height, int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(Multisampling.Flag);
        Raylib.InitWindow(width, height, "Runway bare loop");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("could not open the bare loop's window");
        var gpu = new Dictionary<(Runway.Engine.Mesh, Runway.Engine.MeshDetail), RlMesh>();
        var material = Raylib.LoadMaterialDefault();
        var tiny = UploadTiny(snapshot);
        try
        {
            foreach (var part in snapshot.Parts)
                if (!gpu.ContainsKey((part.Mesh, part.Detail))) gpu[(part.Mesh, part.Detail)] = MeshUploader.Upload(part.Mesh.BuildGeometry(part.Detail));
            var times = new double[frames];
            for (int i = 0; i < WarmupFrames; i++) Draw(snapshot, gpu, material, tiny);
            long last = Stopwatch.GetTimestamp();
            for (int i = 0; i < frames; i++)
            {
                Draw(snapshot, gpu, material, tiny);
                long now = Stopwatch.GetTimestamp();
                times[i] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
                last = now;
            }
            return times;
        }
        finally
        {
            foreach (var mesh in gpu.Values) Raylib.UnloadMesh(mesh);
            if (tiny.VertexCount > 0) Raylib.UnloadMesh(tiny);
            Raylib.UnloadMaterial(material);
            Raylib.CloseWindow();
        }
    }

    private static unsafe void Draw(DrawSnapshot snapshot, Dictionary<(Runway.Engine.Mesh, Runway.Engine.MeshDetail), RlMesh> gpu, Raylib_cs.Material material, RlMesh tiny)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(snapshot.Sky.ToRaylib());
        Raylib.BeginMode3D(new Camera3D(System.Numerics.Vector3.Zero, System.Numerics.Vector3.UnitZ, System.Numerics.Vector3.UnitY, 60f, CameraProjection.Perspective));
        // Raylib multiplies column vectors; the engine's matrices are written for row vectors.
        Rlgl.SetMatrixProjection(Transpose(snapshot.Projection));
        Rlgl.SetMatrixModelView(Transpose(snapshot.View));
        // As the host does: opaque parts unblended, nearest first, and handed to the driver before the tiny batch.
        Rlgl.DisableColorBlend();
        for (int i = 0; i < snapshot.OpaqueCount; i++) DrawPart(snapshot.Parts[i], gpu, material);
        GlFlush.Now();
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        if (tiny.VertexCount > 0) Raylib.DrawMesh(tiny, material, Identity);
        Rlgl.EnableColorBlend();
        for (int i = snapshot.OpaqueCount; i < snapshot.Parts.Count; i++) DrawPart(snapshot.Parts[i], gpu, material);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    private static unsafe void DrawPart(in DrawSnapshot.Part part, Dictionary<(Runway.Engine.Mesh, Runway.Engine.MeshDetail), RlMesh> gpu, Raylib_cs.Material material)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = part.Color.ToRaylib();
        Raylib.DrawMesh(gpu[(part.Mesh, part.Detail)], material, Transpose(part.LocalToWorld));
    }

    /// <summary>The tiny parts as one mesh of coloured triangles, placed once: the floor does not redo the host's per-frame placing and lighting.</summary>
    private static unsafe RlMesh UploadTiny(DrawSnapshot snapshot)
    {
        var vertices = snapshot.TinyVertices;
        var mesh = new RlMesh(vertices.Count, vertices.Count / 3);
        if (vertices.Count == 0) return mesh;
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        var positions = mesh.VerticesAs<System.Numerics.Vector3>();
        var colours = mesh.ColorsAs<Raylib_cs.Color>();
        mesh.TexCoordsAs<System.Numerics.Vector2>().Clear();
        for (int i = 0; i < vertices.Count; i++)
        {
            positions[i] = vertices[i].Position;
            colours[i] = vertices[i].Color.ToRaylib();
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
