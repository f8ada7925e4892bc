namespace Runway.Engine;

/// <summary>Draws a mesh with a material at its object's transform. Composite models put one on each child part.</summary>
public sealed class MeshRenderer : Behaviour
{
    internal static readonly ActiveSet<MeshRenderer> active = new();

    public Mesh? mesh { get; set; }

    public Material? material { get; set; }

    /// <summary>Whether a soft blob shadow lies on the ground under this part (set on a character's body).</summary>
    public bool castShadow { get; set; }

    /// <summary>World-space box around the mesh; a point at the object's position when there is no mesh.</summary>
    public Bounds bounds => mesh is null
        ? new Bounds(transform.position, default)
        : mesh.bounds.Transformed(transform.localToWorldMatrix);

    protected override void OnEnable() => active.Add(this);

    protected override void OnDisable() => active.Remove(this);
}
