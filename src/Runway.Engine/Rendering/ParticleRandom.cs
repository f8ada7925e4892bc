using System.Numerics;

namespace Runway.Engine;

/// <summary>
/// A small random source per particle system (xorshift), so effects never disturb the game's own random sequence and
/// a run with the same objects always looks the same.
/// </summary>
internal struct ParticleRandom
{
    private uint state;

    public ParticleRandom(uint seed) => state = seed == 0 ? 0x6D2B79F5u : seed;

    /// <summary>A float in [0, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    public float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>A point inside the unit ball.</summary>
    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Next() * 2f - 1f, Next() * 2f - 1f, Next() * 2f - 1f);
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}
