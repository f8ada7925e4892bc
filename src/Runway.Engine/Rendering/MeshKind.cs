namespace Runway.Engine;

/// <summary>The primitive shapes every model is built from.</summary>
public enum MeshKind
{
    Box,
    Sphere,
    Cylinder,
    Cone,
    Capsule,
    Plane,
}
