using System.Numerics;

namespace Runway.Engine;

/// <summary>The one random source of the game; tests seed it for repeatable runs.</summary>
public static class Rng
{
    private static Random random = new();

    public static void Seed(int seed) => random = new Random(seed);

    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    public static int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    /// <summary>A float in [min, maxInclusive].</summary>
    public static float Range(float min, float maxInclusive)
    {
        const int steps = 1 << 24;
        float t = random.Next(0, steps + 1) / (float)steps;
        return min + (maxInclusive - min) * t;
    }

    /// <summary>A uniformly distributed point inside the unit disc.</summary>
    public static Vector2 insideUnitCircle
    {
        get
        {
            float angle = (float)(random.NextDouble() * Math.PI * 2);
            float radius = MathF.Sqrt((float)random.NextDouble());
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }
}
