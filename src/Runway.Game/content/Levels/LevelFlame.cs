/// <summary>A flame thrower's volume across the runway, centred at <see cref="X"/>, <see cref="Width"/> wide.</summary>
public sealed record LevelFlame(float X, float Z, float Width) : ILevelHazard
{
    public float Depth => LaneGeometry.FlameDepth;

    public int Lanes(float margin = 0f) => LaneGeometry.LanesTouching(X - Width / 2f - margin, X + Width / 2f + margin);
}
