namespace Runway.Engine;

/// <summary>Widths of text in a font, so labels can break lines without a window. The drawing backend supplies the real font's.</summary>
public interface ITextMeasurer
{
    /// <summary>Width of the characters at the given font size, in the same units as the size.</summary>
    float Measure(ReadOnlySpan<char> text, float fontSize, bool bold);
}
