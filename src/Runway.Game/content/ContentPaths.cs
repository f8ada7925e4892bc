/// <summary>
/// Finds the content folder: next to the executable first (the build copies it there), then up the folder tree
/// from the current directory and from the executable's folder, so that tools and tests run from the repository
/// find it too.
/// </summary>
public static class ContentPaths
{
    public const string FolderName = "content";
    public const string WardrobeFile = "wardrobe.json";
    public const string StageFile = "stage.json";
    public const string LevelsFolder = "levels";

    /// <summary>The content folder, or null when none is found.</summary>
    public static string? Find()
    {
        string beside = Path.Combine(AppContext.BaseDirectory, FolderName);
        if (IsContentFolder(beside)) return beside;
        return WalkUp(Directory.GetCurrentDirectory()) ?? WalkUp(AppContext.BaseDirectory);
    }

    /// <summary>File name of a level scene inside the content folder, e.g. levels/07.json.</summary>
    public static string LevelFile(int scene) => $"{LevelsFolder}/{scene:00}.json";

    public static bool IsContentFolder(string path) => File.Exists(Path.Combine(path, WardrobeFile));

    private static string? WalkUp(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, FolderName);
            if (IsContentFolder(candidate)) return candidate;
        }
        return null;
    }
}
