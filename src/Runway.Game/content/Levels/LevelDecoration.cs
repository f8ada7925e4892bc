using System.Numerics;

/// <summary>
/// A decoration beside the runway: a "light-beam" that swings, or a "pulse-sign" (with its text) that pulses.
/// </summary>
public sealed record LevelDecoration(string Kind, Vector3 Position, float RotationY, string Text)
{
    public const string LightBeam = "light-beam";
    public const string PulseSign = "pulse-sign";
}
