/*
 * Paints a label as repeated passes over its lines, outline copies first and the fill last so that
 * it lies on top. The caller sets the target mesh and transform in Shapes beforehand.
 */
using System.Numerics;
using Raylib_cs;
using Runway.Engine;
using RlColor = Raylib_cs.Color;

namespace Runway.Backend.UI;

/// <summary>Draws label lines, with their outline drawn as offset copies underneath, under the node's transform.</summary>
internal static class TextPainter
{
    private const int OutlineSteps = 12;
    private static readonly Vector2[] OutlineDirections = MakeDirections();

    public static void DrawLabel(Label label, UiFont font, RlColor fill, RlColor outline)
    {
        int lines = label.lineCount;
        if (lines == 0 || label.text.Length == 0) return;
        // Half the line's spare height: a 48 line height with a 40 font size moves glyphs by 4.
        float dropToGlyph = (label.lineHeight - label.fontSize) * 0.5f;
        if (outline.A > 0)
        {
            float w = label.outlineWidth;
            // The copies overlap, so a translucent outline builds up denser than its own alpha.
            for (int k = 0; k < OutlineSteps; k++) DrawLines(label, font, OutlineDirections[k] * w + new Vector2(0f, dropToGlyph), outline);
            DrawLines(label, font, new Vector2(0f, dropToGlyph + w * 0.6f), outline);
        }
        DrawLines(label, font, new Vector2(0f, dropToGlyph), fill);
    }

    private static void DrawLines(Label label, UiFont font, Vector2 offset, RlColor color)
    {
        // The same ratio RaylibTextMeasurer applies, so drawn widths match measured ones; change
        // both together.
        float scale = label.fontSize / font.BaseSize;
        for (int i = 0; i < label.lineCount; i++)
        {
            var line = label.GetLine(i);
            GlyphRun.Draw(font, label.text.AsSpan(line.start, line.length), label.GetLineOrigin(i) + offset, scale, color);
        }
    }

    private static Vector2[] MakeDirections()
    {
        var d = new Vector2[OutlineSteps];
        // Unit vectors 30 degrees apart; step 3 gives about (0, 1).
        for (int i = 0; i < OutlineSteps; i++) d[i] = new Vector2(MathF.Cos(i * MathF.Tau / OutlineSteps), MathF.Sin(i * MathF.Tau / OutlineSteps));
        return d;
    }
}
