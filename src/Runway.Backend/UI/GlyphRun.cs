using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Runway.Backend.UI;

/// <summary>
/// Pens a run of characters as textured quads under the current shape transform (scaled, rotated), from a pen
/// position at the top of the line, into the current target mesh. Works on spans: nothing allocates.
/// </summary>
internal static class GlyphRun
{
    public static void Draw(UiFont font, ReadOnlySpan<char> text, Vector2 pen, float scale, RlColor color)
    {
        var texture = font.Font.Texture;
        float pad = font.Font.GlyphPadding;
        foreach (char c in text)
        {
            if (c != ' ') Glyph(font, font.GlyphIndex(c), pen, scale, pad, texture, color);
            pen.X += font.Advance(c) * scale;
        }
    }

    private static void Glyph(UiFont font, int index, Vector2 pen, float scale, float pad, Texture2D texture, RlColor color)
    {
        var glyph = font.Glyph(index);
        var rec = font.Rec(index);
        float x = pen.X + (glyph.OffsetX - pad) * scale;
        float y = pen.Y + (glyph.OffsetY - pad) * scale;
        float w = (rec.Width + 2f * pad) * scale;
        float h = (rec.Height + 2f * pad) * scale;
        float u0 = (rec.X - pad) / texture.Width, v0 = (rec.Y - pad) / texture.Height;
        float u1 = (rec.X + rec.Width + pad) / texture.Width, v1 = (rec.Y + rec.Height + pad) / texture.Height;
        var m = Shapes.Transform;
        Shapes.Target.Quad(texture.Id,
            Corner(new Vector2(x, y), u0, v0, m, color),
            Corner(new Vector2(x, y + h), u0, v1, m, color),
            Corner(new Vector2(x + w, y + h), u1, v1, m, color),
            Corner(new Vector2(x + w, y), u1, v0, m, color));
    }

    private static UiVertex Corner(Vector2 local, float u, float v, Matrix3x2 m, RlColor color)
    {
        var p = Vector2.Transform(local, m);
        return new UiVertex(p.X, p.Y, u, v, color);
    }
}
