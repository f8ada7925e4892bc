/*
 * Paints one banner inside the rectangle AdLayout gives it, from the back forward: optional strip,
 * shadow, card, picture, text and tag. The picture has a fixed scaled width, and the text is
 * centred in what remains to its right, shrinking if it is too long. All sizes follow
 * AdLayout.Scale, and only the picture uses the time.
 */
using System.Numerics;
using Runway.Engine;
using Color = Runway.Engine.Color;

namespace Runway.Backend.Ads;

/// <summary>The house banner: a pink card with the catwalk picture and the game's line, on a white strip when adaptive.</summary>
internal static class BannerPainter
{
    public const string Line = "Runway - Strut your style!";

    public static void Draw(BannerView banner, bool adaptive, AdFonts fonts, float time)
    {
        float s = AdLayout.Scale;
        var r = AdLayout.Banner(banner);
        if (adaptive) Strip(AdLayout.BannerStrip(banner), s);
        var card = new Rect(r.x + 3f * s, r.y + 3f * s, r.width - 6f * s, r.height - 6f * s);
        AdShapes.Shadow(card, 10f * s, 2f * s, 6f * s, 0.7f);
        AdShapes.RoundedRect(card, 10f * s, AdPalette.PinkLight, AdPalette.Pink);
        var art = new Rect(card.x + 4f * s, card.y + 4f * s, 62f * s, card.height - 8f * s);
        AdArtwork.Draw(art, 7f * s, time);
        float textLeft = art.xMax + 8f * s, textRight = card.xMax - 14f * s;
        var centre = new Vector2((textLeft + textRight) * 0.5f, card.center.Y);
        // A faint dark copy slightly lower acts as the text's shadow. It needs the same size and
        // width limit as the white line, or the two would shrink differently.
        AdText.CentredFit(fonts.bold, Line, centre + new Vector2(0f, 1.2f * s), 15f * s, textRight - textLeft, AdPalette.Ink.WithAlpha(0.35f));
        AdText.CentredFit(fonts.bold, Line, centre, 15f * s, textRight - textLeft, Color.White);
        AdBadge.Draw(fonts, new Vector2(card.xMax - 11f * s, card.y + 8f * s), 0.75f * s);
    }

    private static void Strip(Rect strip, float s)
    {
        AdShapes.RoundedRect(strip, 0f, AdPalette.Strip);
        // At least one unit thick, so the line along the top survives small scales.
        AdShapes.RoundedRect(new Rect(strip.x, strip.y, strip.width, MathF.Max(s, 1f)), 0f, AdPalette.Muted.WithAlpha(0.35f));
    }
}
