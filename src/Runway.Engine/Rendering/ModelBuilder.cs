using System.Numerics;

namespace Runway.Engine;

/// <summary>Builds composite models (people, props) from primitive parts: each part is a child object with a renderer.</summary>
public static class ModelBuilder
{
    public static MeshRenderer AddPart(Transform parent, string name, Mesh mesh, Material material,
        Vector3 localPosition, Vector3 localEuler, Vector3 localScale)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = localPosition;
        go.transform.localEulerAngles = localEuler;
        go.transform.localScale = localScale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        return renderer;
    }

    /// <summary>A part with no rotation and unit scale.</summary>
    public static MeshRenderer AddPart(Transform parent, string name, Mesh mesh, Material material, Vector3 localPosition) =>
        AddPart(parent, name, mesh, material, localPosition, Vector3.Zero, Vector3.One);

    /// <summary>The world box around every renderer under root (inactive parts included); false when there is none.</summary>
    public static bool TryGetBounds(GameObject root, List<MeshRenderer> scratch, out Bounds bounds)
    {
        scratch.Clear();
        root.GetComponentsInChildren(scratch, includeInactive: true);
        bounds = default;
        bool any = false;
        foreach (var r in scratch)
        {
            if (r.mesh is null) continue;
            bounds = any ? bounds.Encapsulate(r.bounds) : r.bounds;
            any = true;
        }
        return any;
    }
}
