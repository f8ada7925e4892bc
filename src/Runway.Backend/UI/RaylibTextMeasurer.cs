using Runway.Engine;

namespace Runway.Backend.UI;

/// <summary>Label widths from the loaded fonts' glyph advances, the same ones the text painter pens with.</summary>
internal sealed class RaylibTextMeasurer : ITextMeasurer
{
    private readonly UiFont regular;
    private readonly UiFont bold;

    public RaylibTextMeasurer(UiFont regular, UiFont bold)
    {
        this.regular = regular;
        this.bold = bold;
    }

    public bool Measures(UiFont regularFace, UiFont boldFace) => ReferenceEquals(regular, regularFace) && ReferenceEquals(bold, boldFace);

    public float Measure(ReadOnlySpan<char> text, float fontSize, bool isBold)
    {
        var font = isBold ? bold : regular;
        float sum = 0f;
        foreach (char c in text) sum += font.Advance(c);
        return sum * fontSize / font.BaseSize;
    }
}
