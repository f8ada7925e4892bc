using System.Numerics;
using System.Runtime.CompilerServices;

namespace Runway.Engine;

/// <summary>
/// The six planes that bound what a camera sees, taken from its view-projection matrix (row vectors, depth 0 to 1).
/// Each plane keeps the inside where dot(normal, p) + d is not negative.
/// </summary>
public readonly struct Frustum
{
    private readonly Planes planes;

    private Frustum(Planes planes) => this.planes = planes;

    public static Frustum FromViewProjection(Matrix4x4 m)
    {
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        var planes = new Planes();
        planes[0] = w + x;
        planes[1] = w - x;
        planes[2] = w + y;
        planes[3] = w - y;
        planes[4] = z;
        planes[5] = w - z;
        return new Frustum(planes);
    }

    /// <summary>False only when the box lies wholly outside one of the planes (a box near a corner may pass).</summary>
    public bool Intersects(Bounds box)
    {
        for (int i = 0; i < 6; i++)
        {
            var p = planes[i];
            float reach = MathF.Abs(p.X) * box.extents.X + MathF.Abs(p.Y) * box.extents.Y + MathF.Abs(p.Z) * box.extents.Z;
            if (p.X * box.center.X + p.Y * box.center.Y + p.Z * box.center.Z + p.W + reach < 0f) return false;
        }
        return true;
    }

    [InlineArray(6)]
    private struct Planes
    {
        private Vector4 first;
    }
}
