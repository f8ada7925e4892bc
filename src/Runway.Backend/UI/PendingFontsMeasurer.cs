using Runway.Engine;

namespace Runway.Backend.UI;

/// <summary>
/// Label widths from the real faces, waited for on the first measure: the first scene's build starts while the faces
/// are still being rasterised, and only its first label waits for them (the services and the sound bank before it
/// measure nothing). Where a face is missing it measures with the stand-in it was given and says so, and the scene is
/// built again once the window's built-in font can stand in. One thread at a time.
/// </summary>
internal sealed class PendingFontsMeasurer : ITextMeasurer
{
    private readonly ITextMeasurer standIn;
    private readonly Func<(UiFont regular, UiFont bold)?> rasterised;
    private RaylibTextMeasurer? faces;
    private bool asked;

    /// <summary>A measurer that asks for the faces once, from <paramref name="rasterised"/> (which may wait for them).</summary>
    public PendingFontsMeasurer(ITextMeasurer standIn, Func<(UiFont regular, UiFont bold)?> rasterised)
    {
        this.standIn = standIn;
        this.rasterised = rasterised;
    }

    /// <summary>Whether a width came from the stand-in because a face was missing.</summary>
    public bool MeasuredWithStandIn { get; private set; }

    public float Measure(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        if (Faces() is { } real) return real.Measure(text, fontSize, bold);
        MeasuredWithStandIn = true;
        return standIn.Measure(text, fontSize, bold);
    }

    /// <summary>Whether it measures with these faces (waiting for the rasters if nothing has measured yet).</summary>
    public bool Measures(UiFont regular, UiFont bold) => Faces()?.Measures(regular, bold) == true;

    private RaylibTextMeasurer? Faces()
    {
        if (asked) return faces;
        asked = true;
        if (rasterised() is { } metrics) faces = new RaylibTextMeasurer(metrics.regular, metrics.bold);
        return faces;
    }
}
