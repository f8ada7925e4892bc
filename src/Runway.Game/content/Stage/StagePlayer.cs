using System.Numerics;

/// <summary>The player's own character on the stage: where it waits, where it poses and how long the walk takes.</summary>
public sealed record StagePlayer(StageSpot DefaultSpot, Vector3 PoseSpot, float WalkTime);
