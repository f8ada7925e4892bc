namespace Runway.Engine;

/// <summary>The headless stand-in: every character is 0.55 of the font size wide.</summary>
public sealed class MonospaceTextMeasurer : ITextMeasurer
{
    public const float CharWidth = 0.55f;

    public float Measure(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * CharWidth * fontSize;
}
