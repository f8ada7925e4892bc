namespace Runway.Backend.UI;

/// <summary>
/// The regular and bold faces, loaded once for the window however many painters draw with them: each atlas holds
/// megabytes of texture. The last painter to let go unloads them.
/// </summary>
internal static class SharedFonts
{
    private static UiFont? regular;
    private static UiFont? bold;
    private static int users;

    public static (UiFont regular, UiFont bold) Acquire()
    {
        regular ??= UiFont.Load(FontLocator.Find(bold: false));
        bold ??= UiFont.Load(FontLocator.Find(bold: true));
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
}
