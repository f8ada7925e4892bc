using System.Numerics;

/// <summary>A place on the stage and the way a figure standing there faces (degrees about +y).</summary>
public sealed record StageSpot(Vector3 Position, float RotationY);
