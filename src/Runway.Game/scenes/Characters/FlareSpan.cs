using System.Numerics;

/// <summary>
/// A round band of fabric between two heights of a joint's space (a skirt, a trouser hem): its radius at the top
/// and at the bottom, and how much its cross-section is flattened front to back.
/// </summary>
internal readonly record struct FlareSpan(float topY, float bottomY, float topRadius, float bottomRadius, float depth)
{
    public float RadiusAt(float y)
    {
        float t = topY == bottomY ? 1f : (topY - y) / (topY - bottomY);
        return topRadius + (bottomRadius - topRadius) * t;
    }

    /// <summary>The point on the surface at height y, <paramref name="degrees"/> round from the front, pushed out by outset.</summary>
    public Vector3 PointOn(float y, float degrees, float outset)
    {
        var (sin, cos) = MathF.SinCos(degrees * EulerMath.Deg2Rad);
        float r = RadiusAt(y) + outset;
        return new Vector3(sin * r, y, cos * r * depth);
    }

    /// <summary>How far the surface leans out from upright, in degrees.</summary>
    public float SlopeDegrees => MathF.Atan2(bottomRadius - topRadius, topY - bottomY) / EulerMath.Deg2Rad;
}
