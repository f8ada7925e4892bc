using System.Numerics;

/// <summary>
/// Makes the parts of one model (a body, a hairdo, a garment) on the joints of a skeleton and keeps a list of them,
/// so that the model can be shown and hidden as a whole. Sides are built on the right and mirrored to the left.
/// </summary>
internal sealed class PartKit
{
    private readonly FigureSkeleton skeleton;
    private readonly List<GameObject> parts;

    public PartKit(FigureSkeleton skeleton, List<GameObject> parts)
    {
        this.skeleton = skeleton;
        this.parts = parts;
    }

    public MeshRenderer Part(BodyPoint at, string name, Mesh mesh, Material material, Vector3 position) =>
        Part(at, name, mesh, material, position, Vector3.Zero, Vector3.One);

    public MeshRenderer Part(BodyPoint at, string name, Mesh mesh, Material material, Vector3 position, Vector3 euler, Vector3 scale)
    {
        var renderer = ModelBuilder.AddPart(skeleton[at], name, mesh, material, position, euler, scale);
        parts.Add(renderer.gameObject);
        return renderer;
    }

    /// <summary>A part on the right side (or right of the centre line) and its mirror image on the left.</summary>
    public void Pair(BodyPoint right, string name, Mesh mesh, Material material, Vector3 position) =>
        Pair(right, name, mesh, material, position, Vector3.Zero, Vector3.One);

    public void Pair(BodyPoint right, string name, Mesh mesh, Material material, Vector3 position, Vector3 euler, Vector3 scale)
    {
        Part(right, name + "R", mesh, material, position, euler, scale);
        Part(BodyPoints.Mirror(right), name + "L", mesh, material, FigureSkeleton.Mirrored(position), new Vector3(euler.X, -euler.Y, -euler.Z), scale);
    }

    /// <summary>
    /// A round band widening (or narrowing) from its top down to its bottom. Widening bands are cones whose tip lies
    /// above the band, inside whatever the band hangs from (a waist, a knee).
    /// </summary>
    public MeshRenderer Flare(BodyPoint at, string name, Material material, FlareSpan span)
    {
        float height = span.topY - span.bottomY;
        var scale = new Vector3(1f, 1f, span.depth);
        if (span.bottomRadius - span.topRadius < 0.01f)
            return Part(at, name, Mesh.Cylinder(span.bottomRadius, height), material, new Vector3(0f, span.bottomY + height / 2f, 0f), Vector3.Zero, scale);
        float coneHeight = height * span.bottomRadius / (span.bottomRadius - span.topRadius);
        return Part(at, name, Mesh.Cone(span.bottomRadius, coneHeight), material, new Vector3(0f, span.bottomY + coneHeight / 2f, 0f), Vector3.Zero, scale);
    }

    /// <summary>A flat round band (a hem, a cuff, a waistband) centred at height y.</summary>
    public MeshRenderer Ring(BodyPoint at, string name, Material material, float y, float radius, float height, float depth) =>
        Part(at, name, Mesh.Cylinder(radius, height), material, new Vector3(0f, y, 0f), Vector3.Zero, new Vector3(1f, 1f, depth));
}
