using System.Numerics;

/// <summary>One of the centre judges: where it sits and what it wears (unique ids).</summary>
public sealed record StageJudge(Vector3 Position, float RotationY, IReadOnlyList<int> Outfit);
