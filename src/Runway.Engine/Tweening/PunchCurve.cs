using System.Numerics;

namespace Runway.Engine;

/// <summary>
/// A punch: from rest out to the punch, back past rest (by the elasticity), and so on, each swing smaller, ending
/// exactly at rest. One swing is a lobe; the lobes share the time equally and ease in and out.
/// </summary>
internal static class PunchCurve
{
    /// <summary>Vibrato is swings per second; at least one swing.</summary>
    public static int Lobes(int vibrato, float duration) => Math.Max(1, (int)MathF.Round(vibrato * duration));

    public static Vector3 Offset(Vector3 punch, int lobes, float elasticity, float t)
    {
        if (t <= 0f || t >= 1f) return Vector3.Zero;
        float x = t * (lobes + 1);
        int segment = Math.Min((int)x, lobes);
        float f = x - segment;
        float a = Key(segment, lobes, elasticity);
        float b = Key(segment + 1, lobes, elasticity);
        float smooth = (1f - MathF.Cos(MathF.PI * f)) / 2f;
        return punch * (a + (b - a) * smooth);
    }

    /// <summary>The swing at key i: 0 at rest (first and last), then alternating out and back, shrinking linearly.</summary>
    private static float Key(int i, int lobes, float elasticity)
    {
        if (i <= 0 || i > lobes) return 0f;
        float size = (lobes - i + 1) / (float)lobes;
        return (i & 1) == 1 ? size : -size * elasticity;
    }
}
