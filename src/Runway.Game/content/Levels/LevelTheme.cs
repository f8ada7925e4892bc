/// <summary>The start panel's theme text: a short title and a line telling the player what wins.</summary>
public sealed record LevelTheme(string Title, string Detail);
