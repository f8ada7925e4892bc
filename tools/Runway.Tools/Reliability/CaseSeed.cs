namespace Runway.Tools.Reliability;

/// <summary>One seed per case, the same on every run and machine, so a failing case is replayed by seed and index.</summary>
public static class CaseSeed
{
    public static int Of(int seed, int target, int index)
    {
        ulong x = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL ^ ((ulong)(uint)target << 32 | (uint)index);
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return (int)(x ^ (x >> 31));
    }
}
