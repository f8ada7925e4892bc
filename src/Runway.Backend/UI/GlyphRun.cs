using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Runway.Backend.UI;

/// <summary>
/// Pens a run of characters as textured quads under the current shape transform (scaled, rotated), from a pen
/// position at the top of the line. Works on spans: nothing allocates.
/// </summary>
internal static class GlyphRun
{
    private const int Quads = 0x0007;

    public static void Draw(UiFont font, ReadOnlySpan<char> text, Vector2 pen, float scale, RlColor color)
    {
        var texture = font.Font.Texture;
        float pad = font.Font.GlyphPadding;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(Quads);
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        foreach (char c in text)
        {
            if (c != ' ') Glyph(font, font.GlyphIndex(c), pen, scale, pad, texture);
            pen.X += font.Advance(c) * scale;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Glyph(UiFont font, int index, Vector2 pen, float scale, float pad, Texture2D texture)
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
        Corner(new Vector2(x, y), u0, v0, m);
        Corner(new Vector2(x, y + h), u0, v1, m);
        Corner(new Vector2(x + w, y + h), u1, v1, m);
        Corner(new Vector2(x + w, y), u1, v0, m);
    }

    private static void Corner(Vector2 local, float u, float v, Matrix3x2 m)
    {
        var p = Vector2.Transform(local, m);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
