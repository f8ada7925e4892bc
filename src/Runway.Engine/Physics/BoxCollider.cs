using System.Numerics;

namespace Runway.Engine;

/// <summary>An oriented box: centre and size in the object's local space, turned and scaled with it.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 boxCenter;
    private Vector3 boxSize = Vector3.One;

    // The world box of the last call, kept while its transforms stand still: the broad phase measures every collider
    // every step, and most never move.
    private Obb box;
    private long boxAt = -1;

    public Vector3 center
    {
        get => boxCenter;
        set
        {
            boxCenter = value;
            boxAt = -1;
        }
    }

    public Vector3 size
    {
        get => boxSize;
        set
        {
            boxSize = value;
            boxAt = -1;
        }
    }

    internal override Obb WorldBox()
    {
        var t = transform;
        if (boxAt >= 0 && t.UnchangedSince(boxAt)) return box;
        long at = Transform.ChangeCount;
        box = Measure(t);
        boxAt = at;
        return box;
    }

    internal override void OnCloned() => boxAt = -1;

    private Obb Measure(Transform t)
    {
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
