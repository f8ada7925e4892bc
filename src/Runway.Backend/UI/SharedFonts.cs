namespace Runway.Backend.UI;

/// <summary>
/// The regular and bold faces, loaded once for the window however many painters draw with them: each atlas holds
/// megabytes of texture. The last painter to let go unloads them. They are found and rasterised on a thread of
/// their own, started before the window opens (a quarter of a second the window's opening hides), and measure text
/// from then on; only the upload waits for the GL context.
/// </summary>
internal static class SharedFonts
{
    private static UiFont? regular;
    private static UiFont? bold;
    private static string? regularPath;
    private static string? boldPath;
    private static bool made;
    private static int users;
    private static BackgroundWork<Rasters>? rasterising;

    /// <summary>Starts finding and rasterising the faces, unless they are made or on their way.</summary>
    public static void Prepare()
    {
        if (made || rasterising is not null) return;
        rasterising = new BackgroundWork<Rasters>("font rasteriser", Rasters.Make);
    }

    /// <summary>
    /// Both faces, able to measure but not yet to draw; null where either is missing, since only the window's
    /// built-in font can stand in for it. Any thread, while no other uses these fonts.
    /// </summary>
    public static (UiFont regular, UiFont bold)? Metrics()
    {
        Rasterised();
        return regular is not null && bold is not null ? (regular, bold) : null;
    }

    /// <summary>Both faces, ready to draw (the window's thread, once it is open).</summary>
    public static (UiFont regular, UiFont bold) Acquire()
    {
        Rasterised();
        regular = Uploaded(regular, regularPath);
        bold = Uploaded(bold, boldPath);
        users++;
        return (regular, bold);
    }

    public static void Release()
    {
        if (users == 0 || --users > 0) return;
        regular?.Unload();
        bold?.Unload();
        regular = bold = null;
        made = false;
    }

    private static void Rasterised()
    {
        if (made) return;
        Prepare();
        var faces = rasterising!.Finish();
        (rasterising, made) = (null, true);
        (regularPath, boldPath) = (faces.RegularPath, faces.BoldPath);
        regular = faces.Regular is { } r ? UiFont.Rasterised(r) : null;
        bold = faces.Bold is { } b ? UiFont.Rasterised(b) : null;
    }

    private static UiFont Uploaded(UiFont? font, string? path) => font is not null && font.Upload() ? font : UiFont.BuiltIn(path);

    private sealed record Rasters(string? RegularPath, FontRaster? Regular, string? BoldPath, FontRaster? Bold)
    {
        /// <summary>The bold face on a second thread: both are ready in the time of one.</summary>
        public static Rasters Make()
        {
            var codepoints = UiFont.Codepoints();
            var second = new BackgroundWork<(string? Path, FontRaster? Raster)>("bold font rasteriser", () => Face(bold: true, codepoints));
            var regular = Face(bold: false, codepoints);
            var bold = second.Finish();
            NativeHeap.Trim();
            return new Rasters(regular.Path, regular.Raster, bold.Path, bold.Raster);
        }

        private static (string? Path, FontRaster? Raster) Face(bool bold, int[] codepoints)
        {
            var path = FontLocator.Find(bold);
            return (path, path is null ? null : FontRaster.Rasterise(path, UiFont.LoadSize, codepoints));
        }
    }
}
