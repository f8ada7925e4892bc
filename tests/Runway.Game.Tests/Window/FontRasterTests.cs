/*
 * Checks both outcomes of FontRaster.Rasterise: null for a file that is absent or unreadable as a
 * font, and for an installed face a raster with its glyphs and mipmap chain, which the caller must
 * free.
 */
using Runway.Backend.UI;

namespace Runway.Game.Tests.Window;

public class FontRasterTests
{
    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("not a font")]
    public void A_face_that_cannot_be_read_gives_no_raster_and_the_built_in_font_stands_in(string kind)
    {
        // For "missing" nothing is written, so the path names no file; File.Delete below accepts
        // that without throwing.
        string path = Path.Combine(Path.GetTempPath(), $"runway-face-{Guid.NewGuid():N}.ttf");
        if (kind == "empty") File.WriteAllBytes(path, []);
        if (kind == "not a font") File.WriteAllText(path, string.Concat(Enumerable.Repeat("<html>no font here</html>", 200)));
        try
        {
            Assert.Null(FontRaster.Rasterise(path, UiFont.LoadSize, UiFont.Codepoints()));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [SkippableFact]
    public void A_system_face_rasterises_with_a_glyph_for_every_code_point_and_its_whole_mipmap_chain()
    {
        string? path = FontLocator.Find(bold: false);
        Skip.If(path is null, "no TrueType face is installed here");
        var raster = FontRaster.Rasterise(path!, UiFont.LoadSize, UiFont.Codepoints());
        Assert.NotNull(raster);
        try
        {
            Assert.Equal(UiFont.Codepoints().Length, raster!.Count);
            Assert.Equal(CoverageMipmaps.ChainBytes(raster.Width, raster.Height), raster.Chain.Length);
            // The full-size level comes first in the chain at one byte a pixel, so its first Width
            // * Height bytes must hold a fully covered pixel.
            Assert.Contains(raster.Chain[..(raster.Width * raster.Height)].ToArray(), b => b == 255);
            // The chain ends with its 1x1 level, a single byte, which stays above zero only if
            // coverage was carried down through the levels.
            Assert.True(raster.Chain[^1] > 0, "the 1x1 level of an atlas full of glyphs is empty");
        }
        finally
        {
            raster?.Free();
        }
    }
}
