using System.Numerics;
using Raylib_cs;
using Runway.Engine;
using RlMaterial = Raylib_cs.Material;

namespace Runway.Backend;

/// <summary>
/// The 3D pass: opaque parts, the tiny ones in one batch, blob shadows, transparent parts from back to front, then
/// particles, all with the engine camera's own view and projection. Everything it needs per frame is kept between frames.
/// </summary>
public sealed class SceneRenderer
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly SceneShader shader = new();
    private readonly GpuMeshes meshes = new();
    private readonly RenderQueue queue = new();
    private readonly RenderQueue pictureQueue = new();
    private readonly QuadPainter quads = new();
    private readonly TinyPartBatch tinyParts = new();
    private RlMaterial material;
    private bool loaded;
    private bool prepared;
    private SceneLight sceneLight;

    public void Load()
    {
        shader.Load();
        material = Raylib.LoadMaterialDefault();
        tinyParts.Load(shader.tiny);
        quads.Load(shader.quads);
        loaded = true;
    }

    public void Unload()
    {
        if (!loaded) return;
        loaded = false;
        meshes.Unload();
        tinyParts.Unload();
        quads.Unload();
        // The material only borrows our shader and the default texture: free just its map array.
        unsafe { Raylib.MemFree(material.Maps); }
        material = default;
        shader.Unload();
    }

    /// <summary>
    /// Works out what the next <see cref="DrawScene"/> draws: what the camera sees, the tiny parts' vertices, and the
    /// turns, steps and particles the simulation left to be worked out when read. Call it before waiting for the last
    /// frame to show, so this work overlaps the driver's filling of that frame.
    /// </summary>
    public void Prepare()
    {
        prepared = true;
        var camera = Camera.main;
        if (camera is null) return;
        queue.Build(camera);
        sceneLight = SceneLight.OfScene();
        tinyParts.Build(queue.tiny, sceneLight);
        quads.GatherShadows(queue.shadows);
        quads.GatherParticles(camera.transform.rotation);
    }

    /// <summary>Clears the screen and draws the world through the main camera (just the sky when there is none).</summary>
    public void DrawScene()
    {
        if (!prepared) Prepare();
        prepared = false;
        var camera = Camera.main;
        var sky = camera is null ? RenderSettings.skyColor : camera.backgroundColor;
        Raylib.ClearBackground(sky.ToRaylib());
        if (camera is null) return;
        var t = camera.transform;
        DrawQueue(queue, camera.viewMatrix, camera.projectionMatrix, t.position, RenderSettings.fog, picture: false);
    }

    /// <summary>Draws only the given renderers (a model's picture) into the current target, without fog or shadows.</summary>
    internal void DrawModel(List<MeshRenderer> renderers, Matrix4x4 view, Matrix4x4 projection, Vector3 eye, Quaternion rotation)
    {
        pictureQueue.BuildFrom(renderers, eye, Vector3.Transform(Vector3.UnitZ, rotation));
        // Render targets are stored bottom-up; drawing upside down leaves the picture upright in memory.
        var flip = projection * Matrix4x4.CreateScale(1f, -1f, 1f);
        DrawQueue(pictureQueue, view, flip, eye, fog: false, picture: true);
    }

    private void DrawQueue(RenderQueue queue, Matrix4x4 view, Matrix4x4 projection, Vector3 eye, bool fog, bool picture)
    {
        Raylib.BeginMode3D(new Camera3D(eye, eye + Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        // Raylib multiplies column vectors; the engine's matrices are written for row vectors.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        var lit = picture ? SceneLight.OfScene() : sceneLight;
        shader.SetView(eye, lit, fog);
        // Upside-down drawing turns the winding round.
        Rlgl.SetCullFace(picture ? CullFront : CullBack);
        // Opaque parts need no blending, and without it a software driver writes their pixels without reading them.
        Rlgl.DisableColorBlend();
        // Flat-faced parts first, each kind nearest first: one program change, not one a part.
        DrawMeshes(queue.opaque, shader.flat, FlatFaced.Only);
        DrawMeshes(queue.opaque, shader.solid, FlatFaced.Not);
        // A software driver draws nothing until a flush: let it fill the opaque parts while the rest is being sent.
        GlFlush.Now();
        // A model's picture has no tiny parts: its queue is built without a camera.
        if (!picture) tinyParts.Draw();
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        // A model's picture has neither shadows nor particles: what was gathered belongs to the frame.
        if (!picture) quads.DrawShadows(shader);
        Rlgl.EnableBackfaceCulling();
        DrawMeshes(queue.transparent, shader.seeThrough, FlatFaced.Either);
        Rlgl.DisableBackfaceCulling();
        if (!picture) quads.DrawParticles(shader);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
    }

    private unsafe void DrawMeshes(List<DrawItem> items, LitProgram program, FlatFaced which)
    {
        if (items.Count == 0) return;
        material.Shader = program.shader;
        foreach (var item in items)
        {
            var gpu = meshes.Get(item.renderer.mesh!, item.detail, out var scale, out bool flat);
            if (which == FlatFaced.Only && !flat || which == FlatFaced.Not && flat) continue;
            var m = item.renderer.material!;
            material.Maps[(int)MaterialMapIndex.Albedo].Color = m.color.ToRaylib();
            program.SetSurface(m.shading, m.emission);
            Raylib.DrawMesh(gpu, material, Matrix4x4.Transpose(Matrix4x4.CreateScale(scale) * item.localToWorld));
        }
    }

    private enum FlatFaced { Either, Only, Not }
}
