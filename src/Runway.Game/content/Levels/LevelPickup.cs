/// <summary>A clothing pickup on the runway: the ids it hands to the outfit and where it stands.</summary>
public sealed record LevelPickup(int Type, int Id, float X, float Z);
