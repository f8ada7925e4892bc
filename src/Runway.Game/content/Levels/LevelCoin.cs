/// <summary>One coin on the runway.</summary>
public sealed record LevelCoin(float X, float Z);
