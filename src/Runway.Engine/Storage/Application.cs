namespace Runway.Engine;

/// <summary>Where the game keeps its files: one per-user data directory, created on first use.</summary>
public static class Application
{
    /// <summary>True once the world has run a frame; false while scenes are only built (the content validator).</summary>
    public static bool isPlaying { get; internal set; }

    /// <summary>The running program's version as its build stamped it (version and commit).</summary>
    public static string version => AppVersion.Current;

    /// <summary>An absolute path in this setting replaces the platform's data directory (tests use a fresh one each).</summary>
    public const string DataDirSetting = "RUNWAY_DATA_DIR";

    private const string FolderName = "Runway";

    private static string? failedDirectory;

    /// <summary>True once the game asked to end: the window host closes after this frame, as its close button would.</summary>
    public static bool quitRequested { get; private set; }

    /// <summary>Ends the game after the current frame (a quit button); the saves are flushed as at any close.</summary>
    public static void Quit() => quitRequested = true;

    internal static void ResetQuit() => quitRequested = false;

    /// <summary>Raised once when the game quits (window closed, end of the process), before objects are destroyed and saves are flushed.</summary>
    public static event Action? quitting;

    /// <summary>Hosts call it once when the game quits, before they destroy the objects and flush the saves.</summary>
    public static void RaiseQuitting() => quitting?.Invoke();

    /// <summary>The data directory, worked out afresh from the settings on each use (they are read rarely).</summary>
    public static string persistentDataPath
    {
        get
        {
            string path = DataDirectoryPaths.FromSetting(Environment.GetEnvironmentVariable(DataDirSetting), DataDirSetting)
                          ?? DataDirectoryPaths.PlatformDefault(FolderName);
            EnsureExists(path);
            return path;
        }
    }

    private static void EnsureExists(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (failedDirectory == path) return;
            failedDirectory = path;
            Debug.LogError($"Data directory {path} cannot be created ({e.Message}); saving will fail.");
        }
    }
}
