using System.Numerics;
using EngineMesh = Runway.Engine.Mesh;
using Runway.Engine;

namespace Runway.Backend;

/// <summary>
/// Boxes, spheres, cylinders, cones and planes of any size are one shape of unit size stretched by the model matrix
/// (raylib transforms normals by the inverse transpose, so the shading stays right), so the GPU holds one copy of
/// each instead of one per size. Capsules keep a copy per size: stretching would flatten their round ends.
/// </summary>
public static class UnitShapes
{
    // Looked up once: the renderer asks for every part it draws, every frame.
    private static readonly EngineMesh Box = EngineMesh.Box(Vector3.One);
    private static readonly EngineMesh Sphere = EngineMesh.Sphere(0.5f);
    private static readonly EngineMesh Cylinder = EngineMesh.Cylinder(0.5f, 1f);
    private static readonly EngineMesh Cone = EngineMesh.Cone(0.5f, 1f);
    private static readonly EngineMesh Plane = EngineMesh.Plane(1f, 1f);

    /// <summary>The mesh to upload for this one and the scale that turns it into this one.</summary>
    public static EngineMesh For(EngineMesh mesh, out Vector3 scale)
    {
        var size = mesh.size;
        scale = Vector3.One;
        if (mesh.kind == MeshKind.Plane)
        {
            if (size.X <= 0f || size.Z <= 0f) return mesh;
            scale = new Vector3(size.X, 1f, size.Z);
            return Plane;
        }
        if (mesh.kind == MeshKind.Capsule || size.X <= 0f || size.Y <= 0f || size.Z <= 0f) return mesh;
        scale = size;
        return mesh.kind switch
        {
            MeshKind.Box => Box,
            MeshKind.Sphere => Sphere,
            MeshKind.Cylinder => Cylinder,
            _ => Cone,
        };
    }
}
