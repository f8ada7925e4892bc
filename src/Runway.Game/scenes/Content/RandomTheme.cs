/// <summary>The theme a random scene's display character drew: the unique ids of its top, bottom and shoes.</summary>
public readonly record struct RandomTheme(int Top, int Bottom, int Shoes);
