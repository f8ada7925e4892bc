/// <summary>The runner as built: its inactive root and its controller.</summary>
public sealed record RunnerParts(GameObject Root, PlayerController Controller);
