using System.Numerics;

namespace Runway.Engine;

/// <summary>An oriented box: centre and size in the object's local space, turned and scaled with it.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center { get; set; }

    public Vector3 size { get; set; } = Vector3.One;

    internal override Obb WorldBox()
    {
        var t = transform;
        var rot = t.rotation;
        var scale = t.lossyScale;
        return new Obb(
            t.TransformPoint(center),
            Vector3.Transform(Vector3.UnitX, rot),
            Vector3.Transform(Vector3.UnitY, rot),
            Vector3.Transform(Vector3.UnitZ, rot),
            Vector3.Abs(size * scale) * 0.5f);
    }
}
