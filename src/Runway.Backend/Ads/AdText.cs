using System.Numerics;
using Raylib_cs;
using Runway.Backend.UI;
using Runway.Engine;
using Color = Runway.Engine.Color;

namespace Runway.Backend.Ads;

/// <summary>
/// Text of the advertising overlays, drawn glyph by glyph as textured quads under the current shape transform, so it
/// scales with a card that pops in. Works on spans: nothing allocates.
/// </summary>
internal static class AdText
{
    /// <summary>Where the visual middle of a line sits below its top, as a share of the font size.</summary>
    private const float MiddleShare = 0.56f;

    public static float Measure(UiFont font, ReadOnlySpan<char> text, float size)
    {
        float sum = 0f;
        foreach (char c in text) sum += font.Advance(c);
        return sum * size / font.BaseSize;
    }

    /// <summary>One line centred on a point.</summary>
    public static void Centred(UiFont font, ReadOnlySpan<char> text, Vector2 centre, float size, Color color)
    {
        float width = Measure(font, text, size);
        Draw(font, text, new Vector2(centre.X - width * 0.5f, centre.Y - size * MiddleShare), size, color);
    }

    /// <summary>Shrinks the size until the line fits the width, then centres it.</summary>
    public static void CentredFit(UiFont font, ReadOnlySpan<char> text, Vector2 centre, float size, float maxWidth, Color color)
    {
        float width = Measure(font, text, size);
        if (width > maxWidth && width > 0f) size *= maxWidth / width;
        Centred(font, text, centre, size, color);
    }

    /// <summary>Words broken into lines that fit the box, each line centred; returns the height used.</summary>
    public static float Wrapped(UiFont font, ReadOnlySpan<char> text, Rect box, float size, float lineHeight, Color color)
    {
        float y = box.y;
        while (text.Length > 0 && y + lineHeight <= box.yMax + 0.5f)
        {
            int take = FitLine(font, text, size, box.width);
            var line = text[..take].TrimEnd(' ');
            float width = Measure(font, line, size);
            Draw(font, line, new Vector2(box.x + (box.width - width) * 0.5f, y), size, color);
            text = text[take..].TrimStart(' ');
            y += lineHeight;
        }
        return y - box.y;
    }

    public static void Draw(UiFont font, ReadOnlySpan<char> text, Vector2 topLeft, float size, Color color) =>
        GlyphRun.Draw(font, text, topLeft, size / font.BaseSize, color.ToRaylib());

    /// <summary>How many characters of the text go on a line: whole words while they fit, at least one word.</summary>
    private static int FitLine(UiFont font, ReadOnlySpan<char> text, float size, float width)
    {
        int lastBreak = -1;
        float pen = 0f, scale = size / font.BaseSize;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == ' ') lastBreak = i;
            pen += font.Advance(text[i]) * scale;
            if (pen > width && text[i] != ' ') return lastBreak > 0 ? lastBreak + 1 : Math.Max(i, 1);
        }
        return text.Length;
    }
}
