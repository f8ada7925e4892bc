/// <summary>What the start panel tells the player about a level: the theme's title and the line that explains it.</summary>
public sealed record LevelTheme(string title, string detail);
