/// <summary>The colours of the things on the runway: coins gold, hazards in warning colours, fans steel blue.</summary>
internal static class RunwayColors
{
    public static readonly Color Gold = Color.Hex(0xFFC53D);
    public static readonly Color Steel = Color.Hex(0x4F86B5);
    public static readonly Color SteelDark = Color.Hex(0x335C80);
    public static readonly Color SteelLight = Color.Hex(0xA9CBEA);
    public static readonly Color Warning = Color.Hex(0xFF5A2A);
    public static readonly Color Metal = Color.Hex(0x5B5366);
    public static readonly Color HazardYellow = Color.Hex(0xFFD23F);
    public static readonly Color Lilac = Color.Hex(0xB388FF);
    public static readonly Color Cream = Color.Hex(0xFFF4FA);
}
