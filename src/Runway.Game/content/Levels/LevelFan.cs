/// <summary>
/// A fan: it stands at <see cref="X"/> and sweeps sideways to X + <see cref="Sweep"/> and back, one way per
/// <see cref="SweepTime"/> seconds.
/// </summary>
public sealed record LevelFan(float X, float Z, float Sweep, float SweepTime) : ILevelHazard
{
    public float MinX => Math.Min(X, X + Sweep);

    public float MaxX => Math.Max(X, X + Sweep);

    public float Depth => LaneGeometry.FanDepth;

    /// <summary>Every lane the fan touches anywhere along its sweep, or comes within <paramref name="margin"/> of.</summary>
    public int Lanes(float margin = 0f) => LaneGeometry.LanesTouching(MinX - LaneGeometry.FanHalfWidth - margin, MaxX + LaneGeometry.FanHalfWidth + margin);
}
