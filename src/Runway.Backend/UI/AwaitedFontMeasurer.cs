using Runway.Engine;

namespace Runway.Backend.UI;

/// <summary>
/// Lets the first scene start building while the faces are still being rasterised: the first label it measures waits
/// for their metrics. Where no face could be loaded the measurer it replaced stands in, and the scene is built again
/// once the window's own font is there.
/// </summary>
internal sealed class AwaitedFontMeasurer : ITextMeasurer
{
    private readonly ITextMeasurer standIn;
    private ITextMeasurer? faces;

    public AwaitedFontMeasurer(ITextMeasurer standIn) => this.standIn = standIn;

    public float Measure(ReadOnlySpan<char> text, float fontSize, bool bold) => Faces().Measure(text, fontSize, bold);

    /// <summary>Whether it measures with these two faces, waiting for them if nothing has been measured yet.</summary>
    public bool Measures(UiFont regular, UiFont bold) => Faces() is RaylibTextMeasurer m && m.Measures(regular, bold);

    private ITextMeasurer Faces() =>
        faces ??= SharedFonts.Metrics() is { } fonts ? new RaylibTextMeasurer(fonts.regular, fonts.bold) : standIn;
}
