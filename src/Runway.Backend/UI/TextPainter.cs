using System.Numerics;
using Raylib_cs;
using Runway.Engine;
using RlColor = Raylib_cs.Color;

namespace Runway.Backend.UI;

/// <summary>Draws label lines glyph by glyph as textured quads under the node's transform (scaled, rotated).</summary>
internal static class TextPainter
{
    private const int Quads = 0x0007;
    private const int OutlineSteps = 12;
    private static readonly Vector2[] OutlineDirections = MakeDirections();

    public static void DrawLabel(Label label, UiFont font, RlColor fill, RlColor outline)
    {
        int lines = label.lineCount;
        if (lines == 0 || label.text.Length == 0) return;
        float dropToGlyph = (label.lineHeight - label.fontSize) * 0.5f;
        if (outline.A > 0)
        {
            float w = label.outlineWidth;
            for (int k = 0; k < OutlineSteps; k++) DrawLines(label, font, OutlineDirections[k] * w + new Vector2(0f, dropToGlyph), outline);
            DrawLines(label, font, new Vector2(0f, dropToGlyph + w * 0.6f), outline);
        }
        DrawLines(label, font, new Vector2(0f, dropToGlyph), fill);
    }

    private static void DrawLines(Label label, UiFont font, Vector2 offset, RlColor color)
    {
        float scale = label.fontSize / font.BaseSize;
        for (int i = 0; i < label.lineCount; i++)
        {
            var line = label.GetLine(i);
            DrawRun(label.text.AsSpan(line.start, line.length), font, scale, label.GetLineOrigin(i) + offset, color);
        }
    }

    private static void DrawRun(ReadOnlySpan<char> text, UiFont font, float scale, Vector2 pen, RlColor color)
    {
        var texture = font.Font.Texture;
        float pad = font.Font.GlyphPadding;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(Quads);
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        foreach (char c in text)
        {
            int index = font.GlyphIndex(c);
            if (c != ' ') Glyph(font, index, pen, scale, pad, texture);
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

    private static Vector2[] MakeDirections()
    {
        var d = new Vector2[OutlineSteps];
        for (int i = 0; i < OutlineSteps; i++) d[i] = new Vector2(MathF.Cos(i * MathF.Tau / OutlineSteps), MathF.Sin(i * MathF.Tau / OutlineSteps));
        return d;
    }
}
