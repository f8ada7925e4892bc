using System.Diagnostics;
using Raylib_cs;
using Runway.Backend;
using static System.Numerics.Matrix4x4;
using RlMesh = Raylib_cs.Mesh;

namespace Runway.Tools;

/// <summary>
/// The floor for the window host's frame time: a plain Raylib loop that draws a snapshot's meshes with Raylib's own
/// shader through the same camera (the tiny parts in one batch, as the host draws them), with nothing else in the frame.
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
        try
        {
            foreach (var part in snapshot.Parts)
                if (!gpu.ContainsKey((part.Mesh, part.Detail))) gpu[(part.Mesh, part.Detail)] = MeshUploader.Upload(part.Mesh.BuildGeometry(part.Detail));
            var times = new double[frames];
            for (int i = 0; i < WarmupFrames; i++) Draw(snapshot, gpu, material);
            long last = Stopwatch.GetTimestamp();
            for (int i = 0; i < frames; i++)
            {
                Draw(snapshot, gpu, material);
                long now = Stopwatch.GetTimestamp();
                times[i] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
                last = now;
            }
            return times;
        }
        finally
        {
            foreach (var mesh in gpu.Values) Raylib.UnloadMesh(mesh);
            Raylib.UnloadMaterial(material);
            Raylib.CloseWindow();
        }
    }

    private static unsafe void Draw(DrawSnapshot snapshot, Dictionary<(Runway.Engine.Mesh, Runway.Engine.MeshDetail), RlMesh> gpu, Raylib_cs.Material material)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(snapshot.Sky.ToRaylib());
        Raylib.BeginMode3D(new Camera3D(System.Numerics.Vector3.Zero, System.Numerics.Vector3.UnitZ, System.Numerics.Vector3.UnitY, 60f, CameraProjection.Perspective));
        // Raylib multiplies column vectors; the engine's matrices are written for row vectors.
        Rlgl.SetMatrixProjection(Transpose(snapshot.Projection));
        Rlgl.SetMatrixModelView(Transpose(snapshot.View));
        foreach (var part in snapshot.Parts)
        {
            material.Maps[(int)MaterialMapIndex.Albedo].Color = part.Color.ToRaylib();
            Raylib.DrawMesh(gpu[(part.Mesh, part.Detail)], material, Transpose(part.LocalToWorld));
        }
        // The host hands the driver its parts before the tiny batch; the floor does the same.
        GlFlush.Now();
        DrawTiny(snapshot);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    private static void DrawTiny(DrawSnapshot snapshot)
    {
        var vertices = snapshot.TinyVertices;
        if (vertices.Count == 0) return;
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < vertices.Count; i++)
        {
            if (i % 3 == 0) Rlgl.CheckRenderBatchLimit(3);
            var c = vertices[i].Color.ToRaylib();
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Rlgl.Vertex3f(vertices[i].Position.X, vertices[i].Position.Y, vertices[i].Position.Z);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
    }
}
