using System.Numerics;

namespace Runway.Engine;

/// <summary>
/// A perspective camera looking along its local +z. Screen points are window pixels (origin top-left, y down) with
/// z the depth along the view direction; the renderer draws with exactly these matrices.
/// </summary>
public sealed class Camera : Behaviour
{
    private static readonly List<Camera> scratch = new();
    private static Camera? cachedMain;

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView { get; set; } = 60f;

    public float nearClipPlane { get; set; } = 0.3f;

    public float farClipPlane { get; set; } = 1000f;

    public Color backgroundColor { get; set; } = Color.Hex(0xE9DDF2);

    /// <summary>The first enabled camera on an active object tagged "MainCamera".</summary>
    public static Camera? main
    {
        get
        {
            if (cachedMain.IsAlive() && cachedMain.isActiveAndEnabled && cachedMain.CompareTag("MainCamera")) return cachedMain;
            cachedMain = null;
            scratch.Clear();
            FindObjectsByType(scratch);
            foreach (var cam in scratch)
                if (cam.isActiveAndEnabled && cam.CompareTag("MainCamera")) return cachedMain = cam;
            return null;
        }
    }

    public float aspect => Screen.height > 0 ? Screen.width / (float)Screen.height : 1f;

    public Matrix4x4 viewMatrix
    {
        get
        {
            var t = transform;
            var world = Matrix4x4.CreateFromQuaternion(t.rotation) * Matrix4x4.CreateTranslation(t.position);
            return Matrix4x4.Invert(world, out var view) ? view : Matrix4x4.Identity;
        }
    }

    public Matrix4x4 projectionMatrix =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(fieldOfView * EulerMath.Deg2Rad, aspect, nearClipPlane, farClipPlane);

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, viewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), projectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-9f ? 1e-9f : clip.W;
        float ndcX = clip.X / w, ndcY = clip.Y / w;
        return new Vector3((ndcX + 1f) * 0.5f * Screen.width, (1f - ndcY) * 0.5f * Screen.height, view.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector3(s.X / Screen.width, s.Y / Screen.height, s.Z);
    }

    /// <summary>The world point under a screen point at the given depth along the view direction.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float tanHalf = MathF.Tan(fieldOfView * EulerMath.Deg2Rad * 0.5f);
        float ndcX = screen.X / Screen.width * 2f - 1f;
        float ndcY = 1f - screen.Y / Screen.height * 2f;
        var local = new Vector3(ndcX * screen.Z * tanHalf * aspect, ndcY * screen.Z * tanHalf, screen.Z);
        return transform.position + Vector3.Transform(local, transform.rotation);
    }

    public Vector3 ScreenToWorldPoint(float x, float y, float depth) => ScreenToWorldPoint(new Vector3(x, y, depth));

    /// <summary>Viewport coordinates: x from 0 (left edge) to 1 (right edge), y from 0 (top) to 1 (bottom).</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / Screen.width, screen.Y / Screen.height, screen.Z);

    public Ray ScreenPointToRay(Vector3 screen)
    {
        var far = ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 1f));
        var origin = transform.position;
        return new Ray(origin, far - origin);
    }
}
