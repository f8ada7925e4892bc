using System.Numerics;

/// <summary>A camera pose on the stage: position and Euler angles in degrees, in stage coordinates.</summary>
public sealed record StagePose(Vector3 Position, Vector3 Euler);
