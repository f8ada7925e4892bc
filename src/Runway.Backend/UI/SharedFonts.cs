namespace Runway.Backend.UI;

/// <summary>
/// The regular and bold faces, loaded once for the window however many painters draw with them: each atlas holds
/// megabytes of texture. The last painter to let go unloads them. They are found and rasterised on a thread of
/// their own, started before the window opens (a quarter of a second the window's opening hides); only the upload
/// waits for the GL context.
/// </summary>
internal static class SharedFonts
{
    private static UiFont? regular;
    private static UiFont? bold;
    private static int users;
    private static Thread? rasterising;
    private static Rasters? rasters;

    /// <summary>Starts finding and rasterising the faces, unless they are loaded or on their way.</summary>
    public static void Prepare()
    {
        if (regular is not null || rasterising is not null) return;
        rasterising = new Thread(() => rasters = Rasters.Make()) { IsBackground = true, Name = "font rasteriser" };
        rasterising.Start();
    }

    public static (UiFont regular, UiFont bold) Acquire()
    {
        if (regular is null || bold is null)
        {
            Prepare();
            rasterising!.Join();
            var made = rasters!;
            (rasterising, rasters) = (null, null);
            regular = UiFont.Load(made.Regular, made.RegularPath);
            bold = UiFont.Load(made.Bold, made.BoldPath);
        }
        users++;
        return (regular, bold);
    }

    public static void Release()
    {
        if (users == 0 || --users > 0) return;
        regular?.Unload();
        bold?.Unload();
        regular = bold = null;
    }

    private sealed record Rasters(string? RegularPath, FontRaster? Regular, string? BoldPath, FontRaster? Bold)
    {
        public static Rasters Make()
        {
            var codepoints = UiFont.Codepoints();
            string? regularPath = FontLocator.Find(bold: false), boldPath = FontLocator.Find(bold: true);
            return new Rasters(regularPath, Raster(regularPath, codepoints), boldPath, Raster(boldPath, codepoints));
        }

        private static FontRaster? Raster(string? path, int[] codepoints) => path is null ? null : FontRaster.Rasterise(path, UiFont.LoadSize, codepoints);
    }
}
