/// <summary>The crowd at the finish; <see cref="LevelLayout.SpectatorPosition"/> places each one.</summary>
public sealed record LevelSpectators(int Count);
