using System.Numerics;

/// <summary>A dancing character: where it dances, what it wears (unique ids) and which dance it does.</summary>
public sealed record StageCharacter(Vector3 Position, float RotationY, IReadOnlyList<int> Outfit, int Dance);
