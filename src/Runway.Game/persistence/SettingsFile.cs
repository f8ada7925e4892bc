/// <summary>
/// settings.json in the data folder, the game's own file (the preference keys stay as they are): sound, volume, full
/// screen, the window's place and reduce motion. Written through the data folder like every other file, only when
/// something changed. A file with a member that does not read is set aside byte for byte; the members that read well
/// are kept and the rest fall back to a first start's values. A file that cannot be read at all is left alone, and the
/// game does not write over it.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";

    /// <summary>A real file is some 150 bytes; a bigger one is not read into memory.</summary>
    public const int MaxBytes = 64 * 1024;

    /// <summary>The largest window side taken from the file, in pixels: past any monitor made.</summary>
    public const int MaxWindowSide = 16384;

    private static byte[]? stored;
    private static bool leftAlone;

    /// <summary>
    /// The game's start: reads the file before the window opens (so it opens where and as large as it was left), and
    /// writes it again when the game ends, since F11 and the window's place change without the menu.
    /// </summary>
    public static void Open()
    {
        Load();
        Application.quitting -= SaveAtQuit;
        Application.quitting += SaveAtQuit;
    }

    private static void SaveAtQuit() => Save();

    /// <summary>Reads the file into the settings; missing, it leaves a first start's values.</summary>
    public static void Load()
    {
        GameSettings.Reset();
        stored = null;
        leftAlone = false;
        var read = DataFolder.Read(FileName, MaxBytes);
        switch (read.Kind)
        {
            case StoredBytesKind.Missing:
                return;
            case StoredBytesKind.Unreadable or StoredBytesKind.Link:
                leftAlone = true;
                Debug.LogWarning($"settings: {FileName} cannot be read ({read.Problem}); this game plays with the usual settings and leaves the file alone");
                return;
        }
        string? problem = read.Bytes is null ? read.Problem : SettingsText.Read(read.Bytes);
        if (problem is null)
        {
            stored = read.Bytes;
            return;
        }
        Debug.LogError($"settings: {FileName} is damaged ({problem}); {DataFolder.SetAside(FileName)}; what read well is kept.");
    }

    /// <summary>Writes the settings as they stand, when they differ from the file. False when they did not reach it.</summary>
    public static bool Save()
    {
        if (leftAlone) return false;
        var bytes = SettingsText.Write();
        if (stored is not null && bytes.AsSpan().SequenceEqual(stored)) return true;
        if (!DataFolder.Commit(new[] { new DataFile(FileName, bytes) })) return false;
        stored = bytes;
        return true;
    }
}
