/// <summary>The two colours of a garment: the main fabric and its trim or print.</summary>
public readonly record struct GarmentColors(Color Primary, Color Secondary);
