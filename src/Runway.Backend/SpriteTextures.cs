using System.Numerics;
using Raylib_cs;
using Runway.Engine;

namespace Runway.Backend;

/// <summary>
/// Pictures of models for the interface: the first request renders the sprite's model (centred, framed by its
/// bounds, seen from the front at three quarters, on a transparent background) and copies the picture into a plain
/// texture that is kept until the window closes. The texture is stored upright: draw it with a positive source height. The
/// framebuffer and its depth buffer are needed only while the picture is drawn, so they go as soon as it is: a shop of
/// pictures would otherwise keep a depth buffer as large as each picture for the whole run.
/// </summary>
public static class SpriteTextures
{
    private const float FieldOfView = 30f;
    private static readonly Vector3 ViewFrom = Vector3.Normalize(new Vector3(0.65f, 0.5f, 1f));
    private static readonly Dictionary<Sprite, Texture2D> made = new();
    private static readonly List<MeshRenderer> parts = new();
    private static SceneRenderer? renderer;

    public static Texture2D Get(Sprite sprite)
    {
        if (made.TryGetValue(sprite, out var done)) return done;
        if (renderer is null) throw new InvalidOperationException($"The picture '{sprite.name}' needs an open window to be drawn.");
        var target = Raylib.LoadRenderTexture(Math.Max(sprite.width, 1), Math.Max(sprite.height, 1));
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(255, 255, 255, 0));
        if (sprite.sourceModel.IsAlive()) DrawModel(renderer, sprite.sourceModel, sprite.width / (float)Math.Max(sprite.height, 1));
        Raylib.EndTextureMode();
        var texture = Plain(target);
        made.Add(sprite, texture);
        sprite.backendHandle = texture;
        return texture;
    }

    /// <summary>
    /// The picture's pixels in a texture that was never drawn into. A software driver may remember a texture it
    /// drew into long after, and then hold up every later draw that samples it until all drawing so far is done.
    /// </summary>
    private static unsafe Texture2D Plain(RenderTexture2D target)
    {
        var pixels = Raylib.LoadImageFromTexture(target.Texture);
        var texture = pixels.Data is null ? default : Raylib.LoadTextureFromImage(pixels);
        Raylib.UnloadImage(pixels);
        if (texture.Id == 0)
        {
            // A driver that cannot read the picture back still draws it from the texture it was drawn into.
            Rlgl.UnloadFramebuffer(target.Id);
            return target.Texture;
        }
        // The colour texture, the depth buffer and the framebuffer go together.
        Raylib.UnloadRenderTexture(target);
        return texture;
    }

    internal static void Attach(SceneRenderer sceneRenderer) => renderer = sceneRenderer;

    internal static void UnloadAll()
    {
        foreach (var (sprite, texture) in made)
        {
            Raylib.UnloadTexture(texture);
            sprite.backendHandle = null;
        }
        made.Clear();
        renderer = null;
    }

    private static void DrawModel(SceneRenderer sceneRenderer, GameObject model, float aspect)
    {
        if (!ModelBuilder.TryGetBounds(model, parts, out _)) return;
        // The picture shows the model as it is dressed: parts switched off under it stay out (the root itself may be off).
        parts.RemoveAll(r => !ShownUnder(model, r));
        if (parts.Count == 0) return;
        var bounds = parts[0].bounds;
        foreach (var r in parts) bounds = bounds.Encapsulate(r.bounds);
        float radius = MathF.Max(bounds.extents.Length(), 0.01f);
        float tanHalf = MathF.Tan(FieldOfView * 0.5f * EulerMath.Deg2Rad) * MathF.Min(1f, aspect);
        float distance = radius * MathF.Sqrt(1f + tanHalf * tanHalf) / tanHalf * 1.02f;
        var facing = model.transform.rotation;
        var eye = bounds.center + Vector3.Transform(ViewFrom, facing) * distance;
        var rotation = LookRotation(bounds.center - eye, Vector3.UnitY);
        var world = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(eye);
        Matrix4x4.Invert(world, out var view);
        var projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * EulerMath.Deg2Rad, aspect,
            MathF.Max(distance - radius * 1.5f, 0.01f), distance + radius * 1.5f);
        sceneRenderer.DrawModel(parts, view, projection, eye, rotation);
    }

    private static bool ShownUnder(GameObject model, MeshRenderer part)
    {
        if (part.mesh is null || !part.enabled) return false;
        for (var t = part.transform; t is not null && t != model.transform; t = t.parent)
            if (!t.gameObject.activeSelf) return false;
        return true;
    }

    /// <summary>The rotation whose forward (+z) is the given direction, with up as near the given up as it can be.</summary>
    private static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var z = Vector3.Normalize(forward);
        var side = Vector3.Cross(up, z);
        if (side.LengthSquared() < 1e-8f) side = Vector3.Cross(Vector3.UnitZ, z);
        var x = Vector3.Normalize(side);
        var y = Vector3.Cross(z, x);
        var m = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.CreateFromRotationMatrix(m);
    }
}
