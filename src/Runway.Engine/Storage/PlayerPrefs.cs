namespace Runway.Engine;

/// <summary>
/// The key-value preference store of integers. A change is written at the end of the frame in which it happened
/// (and when the game quits, through <see cref="FlushIfDirty"/>), so a killed game loses at most the frame it was in.
/// Main thread only.
/// </summary>
public static class PlayerPrefs
{
    public const string FileName = "prefs.json";

    private static readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private static string? loadedFrom;
    private static bool dirty;
    private static bool writeFailed;

    public static bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        return values.ContainsKey(key);
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        return values.TryGetValue(key, out int value) ? value : defaultValue;
    }

    public static void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        if (values.TryGetValue(key, out int old) && old == value) return;
        values[key] = value;
        MarkChanged();
    }

    /// <summary>Empties the store (tools and tests); the empty store is written at the end of the frame.</summary>
    public static void DeleteAll()
    {
        EnsureLoaded();
        values.Clear();
        MarkChanged();
    }

    /// <summary>Writes the store now, changed or not.</summary>
    public static void Save()
    {
        EnsureLoaded();
        Write();
    }

    /// <summary>Writes the store if it has unwritten changes; hosts call it when the game quits.</summary>
    public static void FlushIfDirty()
    {
        if (dirty) Write();
    }

    /// <summary>A failed write is not retried every frame; the next change, save or quit tries again.</summary>
    internal static void EndOfFrame()
    {
        if (dirty && !writeFailed) Write();
    }

    /// <summary>A clean process: unwritten changes go to the file they came from, then the store reads afresh.</summary>
    internal static void OnReset()
    {
        if (dirty && loadedFrom is not null && Directory.Exists(Path.GetDirectoryName(loadedFrom))) Write();
        values.Clear();
        loadedFrom = null;
        dirty = false;
        writeFailed = false;
    }

    private static void EnsureLoaded()
    {
        if (loadedFrom is not null) return;
        loadedFrom = Path.Combine(Application.persistentDataPath, FileName);
        PrefsFile.Load(loadedFrom, values);
    }

    private static void MarkChanged()
    {
        dirty = true;
        writeFailed = false;
    }

    private static void Write()
    {
        try
        {
            PrefsFile.Write(loadedFrom!, values);
            dirty = false;
            writeFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writeFailed = true;
            Debug.LogError($"Preferences could not be written to {loadedFrom} ({e.Message}); will retry at the next change.");
        }
    }
}
