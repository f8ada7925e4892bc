using System.Numerics;

namespace Runway.Engine;

/// <summary>
/// What to draw in one pass: opaque parts from the nearest to the farthest (a depth test before shading then skips
/// what lies behind), transparent parts from the farthest to the nearest (so alpha blending layers correctly) and the
/// blob shadows. Seen through a camera, parts and shadows outside its view are left out and round parts that cover few
/// pixels take a coarser mesh. Its lists are reused frame after frame.
/// </summary>
public sealed class RenderQueue
{
    /// <summary>Height of the blob shadows: just above a ground at y = 0, so they never fight with it.</summary>
    public const float ShadowHeight = 0.01f;

    /// <summary>How much wider than the part's footprint its shadow spreads.</summary>
    public const float ShadowSpread = 1.7f;

    /// <summary>Round parts whose cross-section's radius is less than this on screen, in pixels, take the medium detail.</summary>
    public const float MediumBelowPixels = 24f;

    /// <summary>Below this screen radius, in pixels, round parts take the low detail.</summary>
    public const float LowBelowPixels = 8f;

    /// <summary>
    /// Opaque parts whose bounding sphere's radius is less than this on screen, in pixels, are tiny: a software
    /// renderer pays more for each draw than for the pixels such a part covers, so they go into one batch.
    /// </summary>
    public const float TinyBelowPixels = 3f;

    private readonly WorldMatrixMemo worlds = new();
    private readonly DrawOrder order = new();
    private Vector3 eye;
    private Vector3 forward;
    private Frustum frustum;
    private bool culling;
    private float pixelsAtUnitDepth;

    public List<DrawItem> opaque { get; } = new();

    public List<DrawItem> transparent { get; } = new();

    /// <summary>Opaque parts at <see cref="MeshDetail.Tiny"/>, in the order they were found.</summary>
    public List<DrawItem> tiny { get; } = new();

    public List<BlobShadow> shadows { get; } = new();

    /// <summary>Fills the queue with what the camera sees of the world, at the detail each part needs on the screen.</summary>
    public void Build(Camera camera)
    {
        var t = camera.transform;
        var projection = camera.projectionMatrix;
        Begin(t.position, t.forward);
        frustum = Frustum.FromViewProjection(camera.viewMatrix * projection);
        pixelsAtUnitDepth = projection.M22 * Screen.height * 0.5f;
        culling = true;
        AddAll();
    }

    /// <summary>Fills the queue with every enabled renderer in the world at full detail, seen from eye looking along viewForward.</summary>
    public void Build(Vector3 eyePosition, Vector3 viewForward)
    {
        Begin(eyePosition, viewForward);
        AddAll();
    }

    /// <summary>Fills the queue with the given renderers only, without shadows (pictures of a single model).</summary>
    public void BuildFrom(List<MeshRenderer> renderers, Vector3 eyePosition, Vector3 viewForward)
    {
        Begin(eyePosition, viewForward);
        foreach (var r in renderers) Add(r, withShadow: false);
        order.FarthestFirst(transparent);
        worlds.Clear();
    }

    private void AddAll()
    {
        var set = MeshRenderer.active;
        for (int i = 0; i < set.Count; i++) Add(set[i], withShadow: true);
        order.NearestFirst(opaque);
        order.FarthestFirst(transparent);
        // Holds no transform past the build.
        worlds.Clear();
    }

    private void Begin(Vector3 eyePosition, Vector3 viewForward)
    {
        eye = eyePosition;
        forward = viewForward;
        culling = false;
        worlds.Clear();
        opaque.Clear();
        transparent.Clear();
        tiny.Clear();
        shadows.Clear();
    }

    private void Add(MeshRenderer r, bool withShadow)
    {
        if (r.mesh is not { } mesh || r.material is not { } material || material.alpha <= 0f) return;
        var m = worlds.Of(r.transform);
        var world = mesh.bounds.Transformed(m);
        // A part out of view can still throw its shadow into it.
        if (withShadow && r.castShadow) AddShadow(world);
        if (culling && !frustum.Intersects(world)) return;
        float depth = Vector3.Dot(m.Translation - eye, forward);
        var item = new DrawItem(r, m, depth, r.order, DetailFor(mesh, m, world));
        if (material.isTransparent) transparent.Add(item);
        else if (item.detail == MeshDetail.Tiny) tiny.Add(item);
        else opaque.Add(item);
    }

    /// <summary>
    /// The detail for the outline a part shows: tiny when its whole bounds reach less than a few pixels, else its round
    /// cross-section's radius (the mesh's, times the largest scale of its transform) in pixels at the depth of its centre.
    /// </summary>
    private MeshDetail DetailFor(Mesh mesh, Matrix4x4 m, Bounds world)
    {
        if (!culling) return MeshDetail.Full;
        float depth = Vector3.Dot(world.center - eye, forward);
        float reach = world.extents.Length();
        if (depth <= reach) return MeshDetail.Full;
        if (reach * pixelsAtUnitDepth / depth < TinyBelowPixels) return MeshDetail.Tiny;
        if (!mesh.isRound) return MeshDetail.Full;
        float scale = MathF.Max(new Vector3(m.M11, m.M12, m.M13).Length(), MathF.Max(new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length()));
        float pixels = mesh.size.X * 0.5f * scale * pixelsAtUnitDepth / depth;
        return pixels < LowBelowPixels ? MeshDetail.Low : pixels < MediumBelowPixels ? MeshDetail.Medium : MeshDetail.Full;
    }

    private void AddShadow(Bounds b)
    {
        var centre = new Vector3(b.center.X, ShadowHeight, b.center.Z);
        var shadow = new BlobShadow(centre, MathF.Max(b.extents.X, 0.05f) * ShadowSpread, MathF.Max(b.extents.Z, 0.05f) * ShadowSpread);
        if (culling && !frustum.Intersects(new Bounds(centre, new Vector3(shadow.radiusX, 0f, shadow.radiusZ)))) return;
        shadows.Add(shadow);
    }
}
