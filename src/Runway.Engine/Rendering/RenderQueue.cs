using System.Numerics;

namespace Runway.Engine;

/// <summary>
/// What to draw in one pass: opaque parts in any order, transparent parts from the farthest to the nearest (so alpha
/// blending layers correctly) and the blob shadows. Its lists are reused frame after frame.
/// </summary>
public sealed class RenderQueue
{
    /// <summary>Height of the blob shadows: just above a ground at y = 0, so they never fight with it.</summary>
    public const float ShadowHeight = 0.01f;

    /// <summary>How much wider than the part's footprint its shadow spreads.</summary>
    public const float ShadowSpread = 1.7f;

    private static readonly Comparison<DrawItem> backToFront = (a, b) =>
    {
        int byDepth = b.depth.CompareTo(a.depth);
        return byDepth != 0 ? byDepth : a.order.CompareTo(b.order);
    };

    private Vector3 eye;
    private Vector3 forward;

    public List<DrawItem> opaque { get; } = new();

    public List<DrawItem> transparent { get; } = new();

    public List<BlobShadow> shadows { get; } = new();

    /// <summary>Fills the queue with every enabled renderer in the world, seen from a camera at eye looking along viewForward.</summary>
    public void Build(Vector3 eyePosition, Vector3 viewForward)
    {
        Begin(eyePosition, viewForward);
        var set = MeshRenderer.active;
        for (int i = 0; i < set.Count; i++) Add(set[i], withShadow: true);
        transparent.Sort(backToFront);
    }

    /// <summary>Fills the queue with the given renderers only, without shadows (pictures of a single model).</summary>
    public void BuildFrom(List<MeshRenderer> renderers, Vector3 eyePosition, Vector3 viewForward)
    {
        Begin(eyePosition, viewForward);
        foreach (var r in renderers) Add(r, withShadow: false);
        transparent.Sort(backToFront);
    }

    private void Begin(Vector3 eyePosition, Vector3 viewForward)
    {
        eye = eyePosition;
        forward = viewForward;
        opaque.Clear();
        transparent.Clear();
        shadows.Clear();
    }

    private void Add(MeshRenderer r, bool withShadow)
    {
        if (r.mesh is not { } mesh || r.material is not { } material || material.alpha <= 0f) return;
        var m = r.transform.localToWorldMatrix;
        float depth = Vector3.Dot(m.Translation - eye, forward);
        var item = new DrawItem(r, m, depth, r.order);
        if (material.isTransparent) transparent.Add(item);
        else opaque.Add(item);
        if (withShadow && r.castShadow) AddShadow(mesh.bounds.Transformed(m));
    }

    private void AddShadow(Bounds b)
    {
        var centre = new Vector3(b.center.X, ShadowHeight, b.center.Z);
        shadows.Add(new BlobShadow(centre, MathF.Max(b.extents.X, 0.05f) * ShadowSpread, MathF.Max(b.extents.Z, 0.05f) * ShadowSpread));
    }
}
