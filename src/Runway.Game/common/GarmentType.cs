/// <summary>The clothing type ids a pickup carries (0 is the hazards' reset and never a garment's type).</summary>
public static class GarmentType
{
    public const int Reset = 0;
    public const int Dress = 1;
    public const int Top = 2;
    public const int Bottom = 3;
    public const int Footwear = 4;
    public const int TopAccessory = 5;
    public const int ToggledAccessory = 6;

    public static string Describe(int type) => type switch
    {
        Dress => "a dress (type 1)",
        Top => "a top (type 2)",
        Bottom => "a bottom (type 3)",
        Footwear => "footwear (type 4)",
        TopAccessory => "an accessory (type 5)",
        ToggledAccessory => "a toggled accessory (type 6)",
        _ => $"type {type}",
    };
}
