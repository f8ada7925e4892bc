namespace Runway.Engine;

/// <summary>
/// The data folder as one game uses it, the helper every read and write of progress goes through:
/// - one game per folder: a lock file is held while the game runs; a second game reads but never writes, and says so;
/// - commits are all or nothing: several files go out behind an intent journal that a later start replays;
/// - a commit that fails (full disk, permissions) stays pending in memory: reads see it, the next commit retries it;
/// - nothing follows a symbolic link, and temporary files are this process's own.
/// Main thread only, except <see cref="MayWrite"/>.
/// </summary>
public static class DataFolder
{
    public const string LockFileName = FolderLock.FileName;
    public const string JournalFileName = CommitJournal.FileName;

    private static readonly List<DataFile> pending = new();
    private static volatile string? claimed;
    private static volatile FolderLock? folderLock;
    private static volatile string? refusal;
    private static string? failure;

    /// <summary>The folder in use, claimed on first use.</summary>
    public static string Path => Open();

    /// <summary>True while this game holds the folder and may save.</summary>
    public static bool IsWritable
    {
        get
        {
            Open();
            return folderLock is not null && refusal is null;
        }
    }

    /// <summary>Why this game does not save at all (another game holds the folder, a file cannot be read); null when it may.</summary>
    public static string? Refusal => refusal;

    /// <summary>The short line the window shows while progress is not reaching the disk; null when all is saved.</summary>
    public static string? Notice { get; private set; }

    /// <summary>The line a game prints at start: the folder, and whether it saves there.</summary>
    public static string Describe()
    {
        string path = Open();
        return refusal is null ? $"Data folder: {path}" : $"Data folder: {path} ({refusal}; this game will not save)";
    }

    /// <summary>Writes the files, with whatever earlier commit is still pending, all or nothing. False when not on the disk now.</summary>
    public static bool Commit(IReadOnlyList<DataFile> files)
    {
        Open();
        return CommitClaimed(files);
    }

    /// <summary>Retries a pending commit (hosts call it when the game quits).</summary>
    public static bool Flush() => pending.Count == 0 || CommitClaimed(Array.Empty<DataFile>());

    /// <summary>A file's bytes: those of a pending commit first, else the disk's, never through a link.</summary>
    public static StoredBytes Read(string name, int maxBytes)
    {
        Open();
        foreach (var file in pending)
            if (file.Name == name) return StoredBytes.Of(file.Bytes);
        return SafeFile.Read(Combine(name), maxBytes);
    }

    public static bool Exists(string name)
    {
        Open();
        if (pending.Exists(f => f.Name == name)) return true;
        string path = Combine(name);
        return File.Exists(path) || SafeFile.IsLink(path);
    }

    /// <summary>From now on this game runs without saving, for the given reason (logged once).</summary>
    public static void Refuse(string reason)
    {
        Open();
        if (refusal is not null) return;
        refusal = reason;
        Notice = $"Progress is not being saved: {reason}.";
        Debug.LogError($"{claimed}: {reason}; this game runs without saving.");
    }

    /// <summary>Keeps a damaged file byte for byte under a name with the time, before anything replaces it.</summary>
    public static string SetAside(string name)
    {
        Open();
        string path = Combine(name);
        if (folderLock is null || refusal is not null) return "left in place, as this game does not write";
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        string target = $"{path}.damaged-{stamp}";
        for (int n = 2; File.Exists(target) || SafeFile.IsLink(target); n++) target = $"{path}.damaged-{stamp}-{n}";
        try
        {
            File.Move(path, target);
            return "kept as " + target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refuse($"{name} is damaged and could not be set aside ({SaveProblem.Describe(e)})");
            return "could not be moved aside";
        }
    }

    /// <summary>True when a file at this path may be written by this game now (any thread).</summary>
    public static bool MayWrite(string path) =>
        folderLock is not null && refusal is null && System.IO.Path.GetDirectoryName(path) == claimed;

    internal static string Open()
    {
        string path = Application.persistentDataPath;
        if (path != claimed) Claim(path);
        return path;
    }

    /// <summary>Writes into the folder already claimed, whatever the settings say now (a reset's last write).</summary>
    internal static bool CommitClaimed(IReadOnlyList<DataFile> files)
    {
        foreach (var file in files) Merge(file);
        if (refusal is not null || claimed is null) return false;
        if (folderLock is null && !TakeLock()) return false;
        try
        {
            StorageFaults.BeforeCommit?.Invoke(pending);
            WritePending();
            StorageFaults.AfterCommit?.Invoke(pending);
            pending.Clear();
            if (failure is not null) Debug.Log($"Progress reaches {claimed} again.");
            failure = null;
            Notice = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(SaveProblem.Describe(e));
            return false;
        }
    }

    internal static string? ClaimedPath => claimed;

    /// <summary>A clean process: the folder is let go; pending writes are dropped.</summary>
    internal static void Reset()
    {
        folderLock?.Dispose();
        folderLock = null;
        claimed = null;
        refusal = null;
        failure = null;
        Notice = null;
        pending.Clear();
    }

    private static void Claim(string path)
    {
        Reset();
        claimed = path;
        TakeLock();
        LoadJournal();
    }

    private static bool TakeLock()
    {
        folderLock = FolderLock.TryTake(claimed!, out string? problem, out bool inUse);
        if (folderLock is not null)
        {
            RemoveTemporaries();
            return true;
        }
        if (inUse) Refuse(problem!);
        else Fail(problem!);
        return false;
    }

    private static void Fail(string problem)
    {
        if (failure == problem) return;
        failure = problem;
        if (refusal is null) Notice = $"Progress could not be saved: {problem}. It is kept and tried again.";
        Debug.LogError($"Progress could not be saved to {claimed} ({problem}); it is kept in memory and tried again at the next save.");
    }

    /// <summary>
    /// A journal left by a kill holds the state after its commit: reads see it, and it is written out now. A game
    /// that does not hold the folder leaves it to the one that does, which is alive and completes it.
    /// </summary>
    private static void LoadJournal()
    {
        if (refusal is not null) return;
        var read = SafeFile.Read(Combine(JournalFileName), CommitJournal.MaxBytes);
        if (read.Kind == StoredBytesKind.Missing) return;
        var files = read.Bytes is null ? null : CommitJournal.Decode(read.Bytes);
        if (files is null)
        {
            if (read.Kind is StoredBytesKind.Found or StoredBytesKind.TooLarge)
                Debug.LogError($"{Combine(JournalFileName)} is damaged and is not replayed; {SetAside(JournalFileName)}.");
            else Refuse($"{JournalFileName} cannot be read ({read.Problem})");
            return;
        }
        foreach (var file in files) Merge(file);
        if (folderLock is not null && CommitClaimed(Array.Empty<DataFile>())) Debug.Log($"A commit of {files.Count} files interrupted earlier was completed in {claimed}.");
    }

    private static void WritePending()
    {
        if (pending.Count == 1)
        {
            AtomicFile.WriteAllBytes(Combine(pending[0].Name), pending[0].Bytes);
            return;
        }
        string journal = Combine(JournalFileName);
        AtomicFile.WriteAllBytes(journal, CommitJournal.Encode(pending));
        foreach (var file in pending) AtomicFile.WriteAllBytes(Combine(file.Name), file.Bytes);
        File.Delete(journal);
        StorageFaults.Point(JournalFileName + ": removed");
    }

    private static void Merge(DataFile file)
    {
        if (!CommitJournal.IsPlainName(file.Name)) throw new ArgumentException($"\"{file.Name}\" is not a plain file name of the data folder", nameof(file));
        int at = pending.FindIndex(f => f.Name == file.Name);
        if (at >= 0) pending[at] = file;
        else pending.Add(file);
    }

    private static void RemoveTemporaries()
    {
        try
        {
            foreach (var file in Directory.EnumerateFiles(claimed!))
                if (AtomicFile.IsTemporaryName(System.IO.Path.GetFileName(file))) File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Leftover temporary files in {claimed} could not be removed ({e.Message}).");
        }
    }

    private static string Combine(string name) => System.IO.Path.Combine(claimed!, name);
}
