/// <summary>A winning top and bottom of a scene's theme, by unique id.</summary>
public readonly record struct ThemePair(int Top, int Bottom);
