/// <summary>
/// A fan: it stands at <see cref="X"/> and sweeps sideways to X + <see cref="Sweep"/> and back, one way per
/// <see cref="SweepTime"/> seconds.
/// </summary>
public sealed record LevelFan(float X, float Z, float Sweep, float SweepTime)
{
    public float MinX => Math.Min(X, X + Sweep);

    public float MaxX => Math.Max(X, X + Sweep);
}
