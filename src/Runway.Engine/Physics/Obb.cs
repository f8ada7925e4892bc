using System.Numerics;

namespace Runway.Engine;

/// <summary>An oriented box in world space: centre, three unit axes and the half extents along them.</summary>
internal readonly struct Obb
{
    public Obb(Vector3 center, Vector3 ax, Vector3 ay, Vector3 az, Vector3 half)
    {
        Center = center;
        AxisX = ax;
        AxisY = ay;
        AxisZ = az;
        Half = half;
        Aligned = ax == Vector3.UnitX && ay == Vector3.UnitY && az == Vector3.UnitZ;
    }

    public Vector3 Center { get; }
    public Vector3 AxisX { get; }
    public Vector3 AxisY { get; }
    public Vector3 AxisZ { get; }
    public Vector3 Half { get; }

    /// <summary>Exactly on the world axes (an unturned object): every edge cross product is zero or a world axis.</summary>
    public bool Aligned { get; }

    private Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    private float HalfOn(int i) => i == 0 ? Half.X : i == 1 ? Half.Y : Half.Z;

    private float Radius(Vector3 axis) =>
        Half.X * MathF.Abs(Vector3.Dot(AxisX, axis)) + Half.Y * MathF.Abs(Vector3.Dot(AxisY, axis)) + Half.Z * MathF.Abs(Vector3.Dot(AxisZ, axis));

    /// <summary>Separating-axis test over the fifteen candidate axes; touching counts as overlapping.</summary>
    public bool Overlaps(in Obb other)
    {
        var d = other.Center - Center;
        for (int i = 0; i < 3; i++)
        {
            if (Separated(Axis(i), d, other)) return false;
            if (Separated(other.Axis(i), d, other)) return false;
        }
        // Two aligned boxes: the edge axes would repeat the face tests just passed, bit for bit.
        if (Aligned && other.Aligned) return true;
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(Axis(i), other.Axis(j));
                if (axis.LengthSquared() < 1e-8f) continue;
                if (Separated(Vector3.Normalize(axis), d, other)) return false;
            }
        }
        return true;
    }

    private bool Separated(Vector3 axis, Vector3 d, in Obb other) =>
        MathF.Abs(Vector3.Dot(d, axis)) > Radius(axis) + other.Radius(axis) + 1e-5f;

    /// <summary>Distance along the ray to the box surface, or -1 when missed or when the origin is inside.</summary>
    public float Intersect(Vector3 origin, Vector3 direction)
    {
        var p = Center - origin;
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        for (int i = 0; i < 3; i++)
        {
            var axis = Axis(i);
            float e = Vector3.Dot(axis, p);
            float f = Vector3.Dot(axis, direction);
            float h = HalfOn(i);
            if (MathF.Abs(f) > 1e-9f)
            {
                float t1 = (e + h) / f, t2 = (e - h) / f;
                if (t1 > t2) (t1, t2) = (t2, t1);
                tMin = MathF.Max(tMin, t1);
                tMax = MathF.Min(tMax, t2);
                if (tMin > tMax) return -1f;
            }
            else if (-e - h > 0 || -e + h < 0)
            {
                return -1f;
            }
        }
        if (tMax < 0 || tMin < 0) return -1f;
        return tMin;
    }
}
