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

    // The turn and scale the box's axes and half extents were worked out from: a coin that only bobs keeps its axes.
    private Quaternion axesFrom;
    private Vector3 halfFrom;
    private Vector3 halfOfSize;
    private bool partsKnown;

    public Vector3 center
    {
        get => boxCenter;
        set
        {
            boxCenter = value;
            boxAt = -1;
            shapeChanges++;
        }
    }

    public Vector3 size
    {
        get => boxSize;
        set
        {
            boxSize = value;
            boxAt = -1;
            shapeChanges++;
        }
    }

    internal override Obb WorldBox()
    {
        Refresh();
        return box;
    }

    internal override void OnCloned()
    {
        boxAt = -1;
        partsKnown = false;
    }

    private void Refresh()
    {
        var t = transform;
        if (boxAt >= 0 && t.UnchangedSince(boxAt)) return;
        long at = Transform.ChangeCount;
        box = Measure(t);
        boxAt = at;
    }

    private Obb Measure(Transform t)
    {
        var rot = t.rotation;
        var scale = t.lossyScale;
        var (ax, ay, az) = partsKnown && SameBits.Of(rot, axesFrom) ? (box.AxisX, box.AxisY, box.AxisZ) : Axes(rot);
        if (!partsKnown || boxAt < 0 || !SameBits.Of(scale, halfFrom)) halfOfSize = Vector3.Abs(size * scale) * 0.5f;
        axesFrom = rot;
        halfFrom = scale;
        partsKnown = true;
        return new Obb(Centre(t), ax, ay, az, halfOfSize);
    }

    /// <summary>
    /// Bounds the box's extent along a world axis without its turn, for a box on the pivot of a top-level object:
    /// however it is turned, it reaches no further from its centre than its three half sizes together (with slack for
    /// the rounding of the exact reach). False where that does not apply or the bound is not finite.
    /// </summary>
    internal bool BoundOnAxis(int axis, out float min, out float max)
    {
        min = max = 0f;
        var t = transform;
        if (t.parent is not null || boxCenter != Vector3.Zero) return false;
        var half = Vector3.Abs(size * t.lossyScale) * 0.5f;
        float reach = (half.X + half.Y + half.Z) * BoundSlack;
        float centre = Vector3.Dot(t.position, axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ);
        min = centre - reach;
        max = centre + reach;
        return float.IsFinite(min) && float.IsFinite(max);
    }

    // The exact reach sums three products of a half size and an axis component, each component at most one plus a few
    // roundings: a thousandth more than the plain sum is far beyond them.
    private const float BoundSlack = 1.001f;

    private static (Vector3, Vector3, Vector3) Axes(Quaternion rot) =>
        (Vector3.Transform(Vector3.UnitX, rot), Vector3.Transform(Vector3.UnitY, rot), Vector3.Transform(Vector3.UnitZ, rot));

    // An object at the top of its scene with the box on its pivot: the matrix's translation row is its position, the
    // same value without building the matrix (the coins and pickups, which bob every frame).
    private Vector3 Centre(Transform t) => t.parent is null && boxCenter == Vector3.Zero ? t.position : t.TransformPoint(boxCenter);
}
