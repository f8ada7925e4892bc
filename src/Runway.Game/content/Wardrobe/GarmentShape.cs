/// <summary>
/// What the model builder makes of a garment: a kind from <see cref="GarmentShapes"/>, how far it reaches
/// (0 to 1.5 of the body part it covers), how much it widens towards the hem (0 to 1) and an optional detail word.
/// </summary>
public sealed record GarmentShape(string Kind, float Length, float Flare, string Detail);
