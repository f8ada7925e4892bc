namespace Runway.Engine;

/// <summary>Where the game keeps its files: one per-user data directory, created on first use.</summary>
public static class Application
{
    /// <summary>An absolute path in this setting replaces the platform's data directory (tests use a fresh one each).</summary>
    public const string DataDirSetting = "RUNWAY_DATA_DIR";

    private const string FolderName = "Runway";

    private static bool resolved;
    private static string? resolvedSetting;
    private static string resolvedPath = "";
    private static bool creationFailureLogged;

    /// <summary>The data directory; re-resolved whenever <see cref="DataDirSetting"/> changes.</summary>
    public static string persistentDataPath
    {
        get
        {
            string? setting = Environment.GetEnvironmentVariable(DataDirSetting);
            if (!resolved || setting != resolvedSetting) Resolve(setting);
            EnsureExists();
            return resolvedPath;
        }
    }

    private static void Resolve(string? setting)
    {
        resolved = true;
        resolvedSetting = setting;
        creationFailureLogged = false;
        resolvedPath = DataDirectoryPaths.FromSetting(setting, DataDirSetting) ?? DataDirectoryPaths.PlatformDefault(FolderName);
    }

    private static void EnsureExists()
    {
        try
        {
            Directory.CreateDirectory(resolvedPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (creationFailureLogged) return;
            creationFailureLogged = true;
            Debug.LogError($"Data directory {resolvedPath} cannot be created ({e.Message}); saving will fail.");
        }
    }
}
