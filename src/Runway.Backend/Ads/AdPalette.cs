/*
 * Holds the fixed colours that the advertisement painters share, so changing one recolours each
 * place that reads it. Several work in pairs as the two ends of a gradient, such as SkyTop with
 * SkyBottom or GoldLight with Gold. Painters derive weaker tints through WithAlpha instead of
 * adding entries here.
 */
using Color = Runway.Engine.Color;

namespace Runway.Backend.Ads;

/// <summary>The house advertisement's colours, the same pastel set as the game's interface.</summary>
internal static class AdPalette
{
    public static readonly Color Ink = Color.Hex(0x3B2A4F);
    public static readonly Color Pink = Color.Hex(0xFF5C9D);
    public static readonly Color PinkLight = Color.Hex(0xFF8DBB);
    public static readonly Color SkyTop = Color.Hex(0x8E6CD8);
    public static readonly Color SkyBottom = Color.Hex(0xF3B8DA);
    public static readonly Color Catwalk = Color.Hex(0xFFF4F9);
    public static readonly Color CatwalkFar = Color.Hex(0xF7D5E6);
    public static readonly Color CatwalkEdge = Color.Hex(0xE98DB8);
    public static readonly Color Curtain = Color.Hex(0xC2367A);
    public static readonly Color CurtainLight = Color.Hex(0xE35B9B);
    public static readonly Color Gold = Color.Hex(0xFFC93C);
    public static readonly Color GoldLight = Color.Hex(0xFFE68A);
    public static readonly Color GoldDark = Color.Hex(0xD9861A);
    public static readonly Color Track = Color.Hex(0xEDE6F7);
    public static readonly Color Muted = Color.Hex(0x8C7FA3);
    /// <summary>
    /// Its alpha is the full dimming: the card painter scales it up from zero, while the privacy
    /// dialog uses it whole at once.
    /// </summary>
    public static readonly Color Backdrop = Color.Hex(0x1E1432, 0.74f);
    public static readonly Color Strip = Color.Hex(0xFFFFFF, 0.9f);
}
