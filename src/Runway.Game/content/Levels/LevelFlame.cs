/// <summary>A flame thrower's volume across the runway, centred at <see cref="X"/>, <see cref="Width"/> wide.</summary>
public sealed record LevelFlame(float X, float Z, float Width);
