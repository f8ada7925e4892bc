namespace Runway.Engine;

/// <summary>
/// <see cref="Fast"/> turns the shortest way to the target orientation. <see cref="FastBeyond360"/> tweens the Euler
/// angles numerically from the current ones to the target, so 0 to 400 degrees turns more than a full circle.
/// </summary>
public enum RotateMode
{
    Fast,
    FastBeyond360,
}
