namespace Runway.Backend.UI;

/// <summary>
/// The regular and bold faces, loaded once for the window however many painters draw with them: each atlas holds
/// megabytes of texture. The last painter to let go unloads them. Rasterising them is a quarter second of a cold
/// start; it can run while the window opens, and the first painter only uploads.
/// </summary>
internal static class SharedFonts
{
    private static UiFont? regular;
    private static UiFont? bold;
    private static int users;
    private static Task<Prepared>? pending;

    private sealed record Prepared(string? RegularPath, FontAtlas? Regular, string? BoldPath, FontAtlas? Bold);

    /// <summary>Starts rasterising both faces on the thread pool, unless they are loaded or on their way.</summary>
    public static void PrepareInBackground()
    {
        if (regular is not null || pending is not null) return;
        pending = Task.Run(Rasterise);
    }

    public static (UiFont regular, UiFont bold) Acquire()
    {
        if (regular is null || bold is null)
        {
            var prepared = pending?.Result ?? Rasterise();
            pending = null;
            regular = UiFont.Upload(prepared.Regular, prepared.RegularPath);
            bold = UiFont.Upload(prepared.Bold, prepared.BoldPath);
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

    private static Prepared Rasterise()
    {
        string? regularPath = FontLocator.Find(bold: false);
        string? boldPath = FontLocator.Find(bold: true);
        return new Prepared(regularPath, FontAtlas.Rasterise(regularPath, UiFont.LoadSize), boldPath, FontAtlas.Rasterise(boldPath, UiFont.LoadSize));
    }
}
