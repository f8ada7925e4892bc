/*
 * Draws a gold pill with "Ad" centred in it, sized wholly by the caller's scale, so a banner can
 * ask for a smaller tag than the card.
 */
using System.Numerics;
using Runway.Engine;

namespace Runway.Backend.Ads;

/// <summary>The small gold "Ad" tag every advertisement carries.</summary>
internal static class AdBadge
{
    public static void Draw(AdFonts fonts, Vector2 centre, float scale)
    {
        float w = 22f * scale, h = 13f * scale;
        var pill = new Rect(centre.X - w * 0.5f, centre.Y - h * 0.5f, w, h);
        AdShapes.RoundedRect(pill, h * 0.5f, AdPalette.GoldLight, AdPalette.Gold);
        AdText.Centred(fonts.bold, "Ad", centre, 9f * scale, AdPalette.Ink);
    }
}
