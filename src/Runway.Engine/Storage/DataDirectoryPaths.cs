namespace Runway.Engine;

/// <summary>The rules that turn settings and the platform into a data directory path.</summary>
internal static class DataDirectoryPaths
{
    private static string? rejectedSetting;

    /// <summary>
    /// The setting's path, a relative one taken from the working directory as command-line programs do; null when
    /// unset or unusable (logged once per value).
    /// </summary>
    public static string? FromSetting(string? setting, string settingName)
    {
        if (string.IsNullOrEmpty(setting)) return null;
        if (!string.IsNullOrWhiteSpace(setting) && IsUsable(setting)) return Path.GetFullPath(setting);
        if (setting != rejectedSetting) Debug.LogWarning($"{settingName}=\"{setting}\" is not a usable path; using the default data directory.");
        rejectedSetting = setting;
        return null;
    }

    /// <summary>XDG data home on Linux, the per-user application-data folder elsewhere.</summary>
    public static string PlatformDefault(string folderName)
    {
        string? root = OperatingSystem.IsLinux() ? LinuxDataHome() : FolderOrNull(Environment.SpecialFolder.ApplicationData);
        return Path.Combine(root ?? Path.GetTempPath(), folderName);
    }

    private static string? LinuxDataHome()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && IsUsableAbsolute(xdg)) return xdg;
        string? home = FolderOrNull(Environment.SpecialFolder.UserProfile);
        return home is null ? null : Path.Combine(home, ".local", "share");
    }

    private static string? FolderOrNull(Environment.SpecialFolder folder)
    {
        string path = Environment.GetFolderPath(folder);
        return IsUsableAbsolute(path) ? path : null;
    }

    private static bool IsUsableAbsolute(string path) => Path.IsPathFullyQualified(path) && IsUsable(path);

    private static bool IsUsable(string path)
    {
        if (path.Contains('\0')) return false;
        try
        {
            Path.GetFullPath(path);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }
}
