/*
 * Checks how Label splits its text into lines and where it places them, without drawing anything.
 * MakeLabel builds a label of known width, font size and spacing; the tests then read lineCount,
 * GetLine and GetLineOrigin with no frame run in between, so a read has to reflect the latest
 * change by itself. Lines turns the ranges that GetLine gives into strings for comparison.
 */
using System.Numerics;

namespace Runway.Engine.Tests.UI;

/// <summary>With the headless measurer a character is 0.55 of the font size wide: 11 units at size 20.</summary>
public class LabelLayoutTests
{
    private static Label MakeLabel(string text, float width, TextAlign alignment = TextAlign.Left)
    {
        var node = UiScene.Node("label", UiScene.Canvas(), new Vector2(0.5f, 0.5f), new Vector2(width, 200f));
        var label = node.gameObject.AddComponent<Label>();
        label.text = text;
        label.fontSize = 20f;
        label.lineSpacing = 1.5f;
        label.alignment = alignment;
        return label;
    }

    /// <summary>
    /// A width of 110 holds ten characters. "hello world" needs 11 x 11 = 121, so it fits at
    /// exactly 121 and breaks at 120. Spaces at a break or at the end are dropped, inner ones are
    /// kept, and an empty text still gives one empty line.
    /// </summary>
    [Theory]
    [InlineData("hello world", 121f, new[] { "hello world" })]
    [InlineData("hello world", 120f, new[] { "hello", "world" })]
    [InlineData("one two three four", 110f, new[] { "one two", "three four" })]
    [InlineData("a  b", 110f, new[] { "a  b" })]
    [InlineData("trailing   ", 110f, new[] { "trailing" })]
    [InlineData("line one\nline two", 1000f, new[] { "line one", "line two" })]
    [InlineData("gap\n\nafter", 1000f, new[] { "gap", "", "after" })]
    [InlineData("abcdefghijklmnopqrstuvwxy", 110f, new[] { "abcdefghij", "klmnopqrst", "uvwxy" })]
    [InlineData("go abcdefghijklmno", 110f, new[] { "go", "abcdefghij", "klmno" })]
    [InlineData("", 110f, new[] { "" })]
    public void Lines_break_at_spaces_newlines_and_inside_words_too_long_for_the_width(string text, float width, string[] expected)
    {
        using var scene = new UiScene();
        var label = MakeLabel(text, width);

        Assert.Equal(expected, Lines(label));
    }

    [Fact]
    public void Without_word_wrap_only_newlines_break()
    {
        using var scene = new UiScene();
        var label = MakeLabel("a long line that overflows\nnext", 50f);
        label.wordWrap = false;

        Assert.Equal(new[] { "a long line that overflows", "next" }, Lines(label));
        // The preferred width is that of the longest line, 26 characters, whatever the node's own
        // width of 50.
        Assert.Equal(26 * 11f, label.preferredWidth, 3);
    }

    /// <summary>
    /// "hello" is 55 wide in a width running from -150 to 150: centred it starts at -55 / 2 =
    /// -27.5, on the right at 150 - 55 = 95.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.Left, -150f)]
    [InlineData(TextAlign.Center, -27.5f)]
    [InlineData(TextAlign.Right, 95f)]
    public void Each_line_is_aligned_in_the_width_and_the_block_centred_in_the_height(TextAlign alignment, float firstX)
    {
        using var scene = new UiScene();
        var label = MakeLabel("hello world", 300f, alignment);
        label.text = "hello\nworld!";

        // Node 300 x 200 around its pivot; two lines of 30 units stand in the middle 60.
        Assert.Equal(new Vector2(firstX, -30f), label.GetLineOrigin(0));
        // Label y grows downwards: the second line starts 20 x 1.5 = 30 units after the first.
        Assert.Equal(0f, label.GetLineOrigin(1).Y);
        Assert.Equal(66f, label.GetLine(1).width);
    }

    [Fact]
    public void Layout_follows_changes_of_text_width_and_font_metrics()
    {
        using var scene = new UiScene();
        var label = MakeLabel("hello world", 200f);
        Assert.Equal(1, label.lineCount);

        label.node.size = new Vector2(100f, 200f);
        Assert.Equal(2, label.lineCount);

        label.text = "hi";
        Assert.Equal(1, label.lineCount);

        var previous = TextLayout.Measurer;
        try
        {
            // At 5 x 20 = 100 units a character, "hi" no longer fits in 100 and is split inside
            // the word.
            TextLayout.Measurer = new WideMeasurer();
            Assert.Equal(2, label.lineCount);
            Assert.Equal(100f, label.GetLine(0).width);
        }
        finally
        {
            // The measurer is static, so leaving the wide one in place would change the widths
            // other tests see.
            TextLayout.Measurer = previous;
        }
    }

    private static string[] Lines(Label label) =>
        Enumerable.Range(0, label.lineCount).Select(i => label.GetLine(i)).Select(l => label.text.Substring(l.start, l.length)).ToArray();

    private sealed class WideMeasurer : ITextMeasurer
    {
        public float Measure(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * 5f * fontSize;
    }
}
