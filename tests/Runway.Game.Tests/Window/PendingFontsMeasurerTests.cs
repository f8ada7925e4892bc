using Runway.Backend.UI;
using Runway.Engine;

namespace Runway.Game.Tests.Window;

public class PendingFontsMeasurerTests
{
    private static readonly string[] Labels = ["TAP TO PLAY", "Level 12", "x"];

    [Fact]
    public void Without_the_faces_it_measures_with_the_stand_in_says_so_and_asks_for_them_once()
    {
        var standIn = new MonospaceTextMeasurer();
        int asked = 0;
        // The callback counts its calls: three labels are measured but one call is expected, so a
        // null answer must be remembered too.
        var measurer = new PendingFontsMeasurer(standIn, () =>
        {
            asked++;
            return null;
        });
        foreach (var label in Labels)
            Assert.Equal(standIn.Measure(label, 40f, bold: true), measurer.Measure(label, 40f, bold: true));
        Assert.True(measurer.MeasuredWithStandIn);
        Assert.Equal(1, asked);
    }

    [SkippableFact]
    public void With_the_faces_it_measures_as_the_window_will_and_never_with_the_stand_in()
    {
        string? path = FontLocator.Find(bold: false);
        Skip.If(path is null, "no TrueType face is installed here");
        var face = UiFont.Rasterised(FontRaster.Rasterise(path!, UiFont.LoadSize, UiFont.Codepoints())!);
        try
        {
            int asked = 0;
            var measurer = new PendingFontsMeasurer(new MonospaceTextMeasurer(), () =>
            {
                asked++;
                // One face serves as both regular and bold, which is enough because the labels are
                // measured only with bold off.
                return (face, face);
            });
            // The reference is built from the same face, so a difference can come only from the
            // way of measuring.
            var window = new RaylibTextMeasurer(face, face);
            foreach (var label in Labels)
                Assert.Equal(window.Measure(label, 40f, false), measurer.Measure(label, 40f, false));
            Assert.False(measurer.MeasuredWithStandIn);
            Assert.True(measurer.Measures(face, face));
            Assert.Equal(1, asked);
        }
        finally
        {
            // Unloading in finally releases the face even when an assertion fails.
            face.Unload();
        }
    }
}
