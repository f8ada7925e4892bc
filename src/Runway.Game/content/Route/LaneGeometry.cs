/// <summary>
/// The three lanes (x = -2.4, 0, +2.4) and which lanes a pickup or hazard touches. Lanes are bits of a mask:
/// 1 left, 2 centre, 4 right. The sizes here are the trigger volumes the scene builder gives these things, so
/// a runner in one lane touches exactly what this model says.
/// </summary>
public static class LaneGeometry
{
    public const int LaneCount = 3;
    public const int AllLanes = 0b111;
    public const float LaneSpacing = 2.4f;
    public const float LaneTolerance = 0.6f;
    public const float RunnerHalfWidth = 0.5f;
    public const float PickupHalfWidth = 0.8f;
    public const float PickupDepth = 1.6f;
    public const float FanHalfWidth = 1f;
    public const float FanDepth = 4f;
    public const float FlameDepth = 2f;

    public static float LaneX(int lane) => (lane - 1) * LaneSpacing;

    /// <summary>The lane whose centre lies within <see cref="LaneTolerance"/> of x, or -1.</summary>
    public static int LaneOf(float x)
    {
        int lane = (int)MathF.Round(x / LaneSpacing) + 1;
        if (lane < 0 || lane >= LaneCount) return -1;
        return MathF.Abs(x - LaneX(lane)) <= LaneTolerance ? lane : -1;
    }

    public static int Mask(int lane) => lane < 0 ? 0 : 1 << lane;

    public static int CountLanes(int mask) => System.Numerics.BitOperations.PopCount((uint)(mask & AllLanes));

    /// <summary>The lanes a runner between <paramref name="minX"/> and <paramref name="maxX"/> would touch.</summary>
    public static int LanesTouching(float minX, float maxX)
    {
        int mask = 0;
        for (int lane = 0; lane < LaneCount; lane++)
        {
            float x = LaneX(lane);
            if (x + RunnerHalfWidth > minX && x - RunnerHalfWidth < maxX) mask |= 1 << lane;
        }
        return mask;
    }
}
