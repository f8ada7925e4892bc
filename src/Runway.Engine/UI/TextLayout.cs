/*
 * Turns a label's text into a list of slices, each with its measured width, without copying any
 * text. Break cuts the text at newlines and hands each piece to a Paragraph, which either wraps it
 * or emits it whole. All widths come from the shared measurer, so lines broken under an earlier
 * one may no longer fit; Version tells callers when to break again.
 */
namespace Runway.Engine;

/// <summary>Line breaking for labels: explicit newlines, then greedy word wrap; a word wider than the line is split.</summary>
public static class TextLayout
{
    private static ITextMeasurer measurer = new MonospaceTextMeasurer();

    /// <summary>The font metrics in use; the drawing backend installs the real font's when it loads.</summary>
    public static ITextMeasurer Measurer
    {
        get => measurer;
        set
        {
            measurer = value;
            Version++;
        }
    }

    /// <summary>Changes whenever the measurer does, so labels know to lay out again.</summary>
    internal static int Version { get; private set; }

    /// <summary>Fills the lines of the text; with no wrap (or no width) only newlines break.</summary>
    public static void Break(string text, float fontSize, bool bold, float maxWidth, bool wrap, List<TextLine> lines)
    {
        lines.Clear();
        int paragraphStart = 0;
        // Runs one step past the last character so that the end of the text closes the final
        // paragraph; empty text still gives one empty line, and "a\n" gives two.
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            var paragraph = new Paragraph(text, paragraphStart, i, fontSize, bold, lines);
            if (wrap && maxWidth > 0f) paragraph.Wrap(maxWidth);
            else paragraph.Emit(paragraphStart, TrimEnd(text, paragraphStart, i));
            paragraphStart = i + 1;
        }
    }

    private static int TrimEnd(string text, int start, int end)
    {
        while (end > start && text[end - 1] == ' ') end--;
        return end;
    }

    private readonly ref struct Paragraph
    {
        private readonly string text;
        private readonly int start;
        private readonly int end;
        private readonly float fontSize;
        private readonly bool bold;
        private readonly List<TextLine> lines;

        public Paragraph(string text, int start, int end, float fontSize, bool bold, List<TextLine> lines)
        {
            this.text = text;
            this.start = start;
            this.end = end;
            this.fontSize = fontSize;
            this.bold = bold;
            this.lines = lines;
        }

        public void Wrap(float maxWidth)
        {
            int emittedBefore = lines.Count;
            int lineStart = start, lineEnd = start, i = start;
            while (i < end)
            {
                int wordStart = i;
                while (wordStart < end && text[wordStart] == ' ') wordStart++;
                if (wordStart == end) break;
                int wordEnd = wordStart;
                while (wordEnd < end && text[wordEnd] != ' ') wordEnd++;
                // Measures from the line's start, so the spaces between words count. At 11 units a
                // character and a width of 60, "aa bbb" measures 66, so "aa" is emitted and the
                // next line starts at index 3, past the space.
                if (Width(lineStart, wordEnd) <= maxWidth)
                {
                    lineEnd = wordEnd;
                    i = wordEnd;
                }
                else if (lineEnd > lineStart)
                {
                    Emit(lineStart, lineEnd);
                    lineStart = lineEnd = i = wordStart;
                }
                else
                {
                    int cut = LongestFit(lineStart, wordEnd, maxWidth);
                    Emit(lineStart, cut);
                    lineStart = lineEnd = i = cut;
                }
            }
            // A blank paragraph still takes up one empty line, but a split that ended exactly at
            // the paragraph's end adds none.
            if (lineEnd > lineStart || lines.Count == emittedBefore) Emit(lineStart, lineEnd);
        }

        public void Emit(int from, int to) => lines.Add(new TextLine(from, to - from, Width(from, to)));

        private float Width(int from, int to) => measurer.Measure(text.AsSpan(from, to - from), fontSize, bold);

        private int LongestFit(int from, int to, float maxWidth)
        {
            // Takes at least one character even if it is too wide, otherwise Wrap would never
            // advance.
            int cut = from + 1;
            while (cut < to && Width(from, cut + 1) <= maxWidth) cut++;
            return cut;
        }
    }
}
