/*
 * Converts between Euler degrees and quaternions and folds angles into fixed ranges. ToEuler reads
 * the angles back from rotated axes and passes them through Wrap, so -90 comes back as 270.
 */
using System.Numerics;

namespace Runway.Engine;

/// <summary>Euler angles in degrees, applied z first, then x, then y (the convention of common component engines).</summary>
public static class EulerMath
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Deg2Rad, degrees.X * Deg2Rad, degrees.Z * Deg2Rad);

    public static Quaternion FromEuler(float x, float y, float z) => FromEuler(new Vector3(x, y, z));

    /// <summary>
    /// Under this order the rotated z axis has y = -sin(x), which gives x; the clamp keeps rounding
    /// from pushing Asin into NaN.
    /// </summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        var f = Vector3.Transform(Vector3.UnitZ, q);
        var r = Vector3.Transform(Vector3.UnitX, q);
        var u = Vector3.Transform(Vector3.UnitY, q);
        float x = MathF.Asin(Math.Clamp(-f.Y, -1f, 1f));
        float y, z;
        if (MathF.Abs(f.Y) < 0.99999f)
        {
            y = MathF.Atan2(f.X, f.Z);
            z = MathF.Atan2(r.Y, u.Y);
        }
        else
        {
            // With x at about 90 or -90 degrees, y and z turn about the same axis, so z is fixed
            // at 0 and y takes the whole turn.
            y = MathF.Atan2(-r.Z, r.X);
            z = 0f;
        }
        return new Vector3(Wrap(x * Rad2Deg), Wrap(y * Rad2Deg), Wrap(z * Rad2Deg));
    }

    /// <summary>An angle in [0, 360).</summary>
    public static float Wrap(float degrees)
    {
        float a = degrees % 360f;
        if (a < 0f) a += 360f;
        // A tiny negative such as -0.00001 plus 360 rounds to 360 or just below, so it is folded
        // to 0.
        return a >= 359.9999f ? 0f : a;
    }

    /// <summary>Signed difference b - a folded into (-180, 180].</summary>
    public static float DeltaAngle(float a, float b)
    {
        float d = (b - a) % 360f;
        if (d > 180f) d -= 360f;
        // From 350 to 10 the difference is -340, which becomes 20.
        if (d <= -180f) d += 360f;
        return d;
    }
}
