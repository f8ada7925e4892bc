namespace Runway.Engine;

/// <summary>
/// The key-value preference store of integers. A change is written at the end of the frame in which it happened
/// (and when the game quits, through <see cref="FlushIfDirty"/>), so a killed game loses at most the frame it was in.
/// Its file goes through <see cref="DataFolder"/> like every other. Main thread only.
/// </summary>
public static class PlayerPrefs
{
    public const string FileName = "prefs.json";

    /// <summary>A bigger preference file is not read: it is moved aside like a damaged one.</summary>
    public const int MaxFileBytes = PrefsFile.MaxBytes;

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

    /// <summary>
    /// Writes the store now together with other files of the data folder, all or nothing: a kill between the
    /// writes leaves either none of them or all. False when it could not be written now (it is retried later).
    /// </summary>
    public static bool SaveTogetherWith(IReadOnlyList<DataFile> files)
    {
        EnsureLoaded();
        var all = new List<DataFile>(files.Count + 1) { new(FileName, PrefsFile.Encode(values)) };
        all.AddRange(files);
        return Committed(DataFolder.Commit(all));
    }

    /// <summary>Writes the store if it has unwritten changes, then anything else pending; hosts call it when the game quits.</summary>
    public static void FlushIfDirty()
    {
        if (dirty) Write();
        DataFolder.Flush();
    }

    /// <summary>A failed write is not retried every frame; the next change, save or quit tries again.</summary>
    internal static void EndOfFrame()
    {
        if (dirty && !writeFailed) Write();
    }

    /// <summary>A clean process: unwritten changes go to the folder they came from, then the store reads afresh.</summary>
    internal static void OnReset()
    {
        if (dirty && loadedFrom is not null && loadedFrom == DataFolder.ClaimedPath && Directory.Exists(loadedFrom))
            Committed(DataFolder.CommitClaimed(new[] { new DataFile(FileName, PrefsFile.Encode(values)) }));
        values.Clear();
        loadedFrom = null;
        dirty = false;
        writeFailed = false;
    }

    private static void EnsureLoaded()
    {
        if (loadedFrom is not null) return;
        loadedFrom = DataFolder.Open();
        PrefsFile.Load(FileName, values);
    }

    private static void MarkChanged()
    {
        dirty = true;
        writeFailed = false;
    }

    private static void Write() => Committed(DataFolder.Commit(new[] { new DataFile(FileName, PrefsFile.Encode(values)) }));

    /// <summary>The data folder has logged why a write failed; it keeps the bytes and retries them with the next commit.</summary>
    private static bool Committed(bool written)
    {
        dirty = !written;
        writeFailed = !written;
        return written;
    }
}
