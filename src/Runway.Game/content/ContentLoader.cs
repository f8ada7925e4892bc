/// <summary>
/// Loads and checks the content folder: wardrobe.json, levels/01.json to levels/30.json and stage.json. Nothing
/// here throws on bad content; every fault becomes a <see cref="ContentProblem"/>.
/// </summary>
public static class ContentLoader
{
    /// <summary>
    /// Fills the field slot of a problem that concerns a file or folder as a whole.
    /// </summary>
    private const string FileField = "(file)";

    /// <summary>Loads the content folder that <see cref="ContentPaths.Find"/> finds.</summary>
    public static ContentSet Load()
    {
        if (ContentPaths.Find() is { } folder) return Load(folder);
        var problem = new ContentProblem(ContentPaths.FolderName, FileField, "no content folder next to the executable or above the current directory");
        // The empty set still carries a problem, so its IsValid is false and callers need no null
        // check.
        return new ContentSet(new Wardrobe([]), new Dictionary<int, LevelData>(), null, [problem]);
    }

    /// <summary>
    /// The wardrobe is read first because levels and the stage are checked against it. When it
    /// can't be read an empty one takes its place, so the remaining files are still loaded and
    /// their own faults still found.
    /// </summary>
    public static ContentSet Load(string folder)
    {
        var problems = new List<ContentProblem>();
        var wardrobe = ReadFile(folder, ContentPaths.WardrobeFile, problems) is { } w ? ReadWardrobe(w, problems) : new Wardrobe([]);
        var levels = new Dictionary<int, LevelData>();
        for (int scene = ThemeTable.FirstScene; scene <= ThemeTable.LastScene; scene++)
        {
            string file = ContentPaths.LevelFile(scene);
            // The key is the scene number from the file name, not the level's own field. A level
            // with problems is stored all the same; only one that can't be read or parsed is left
            // out.
            if (ReadFile(folder, file, problems) is { } json && ReadLevel(json, file, wardrobe, problems, scene) is { } level) levels[scene] = level;
        }
        CheckStrayLevelFiles(folder, problems);
        var stage = ReadFile(folder, ContentPaths.StageFile, problems) is { } s ? ReadStage(s, wardrobe, problems) : null;
        return new ContentSet(wardrobe, levels, stage, problems);
    }

    /// <summary>
    /// Validation only adds to the problems and removes nothing here; the wardrobe comes back empty
    /// for a parse failure, not for a failed check.
    /// </summary>
    public static Wardrobe ReadWardrobe(string json, List<ContentProblem> problems, string file = ContentPaths.WardrobeFile)
    {
        var sink = new ProblemSink(file, problems);
        if (ContentReader.Parse(json, file, problems) is not { } root) return new Wardrobe([]);
        var garments = WardrobeReader.Read(root);
        WardrobeValidator.Validate(garments, sink);
        return new Wardrobe(garments);
    }

    /// <summary>Reads and checks one level; null when the file is not JSON. When the file's scene number is known,
    /// the level's own "scene" field must agree with it.</summary>
    public static LevelData? ReadLevel(string json, string file, Wardrobe wardrobe, List<ContentProblem> problems, int? fileScene = null)
    {
        var sink = new ProblemSink(file, problems);
        if (ContentReader.Parse(json, file, problems) is not { } root) return null;
        var level = LevelReader.Read(root);
        // The file 07.json holding scene 8 gives "is 8, but this is the file of scene 7". A number
        // that is no level scene at all is not reported by this check.
        if (fileScene is { } n && level.Scene != n && ThemeTable.IsLevelScene(level.Scene)) sink.Add("scene", $"is {level.Scene}, but this is the file of scene {n}");
        LevelValidator.Validate(level, wardrobe, sink);
        return level;
    }

    /// <summary>
    /// Null means the text did not parse to a JSON object; a stage that fails its checks is still
    /// returned.
    /// </summary>
    public static StageData? ReadStage(string json, Wardrobe wardrobe, List<ContentProblem> problems, string file = ContentPaths.StageFile)
    {
        var sink = new ProblemSink(file, problems);
        if (ContentReader.Parse(json, file, problems) is not { } root) return null;
        var stage = StageReader.Read(root);
        StageValidator.Validate(stage, wardrobe, sink);
        return stage;
    }

    /// <summary>
    /// Returns null only after recording why, so callers can skip the file without reporting it
    /// again.
    /// </summary>
    private static string? ReadFile(string folder, string file, List<ContentProblem> problems)
    {
        string path = Path.Combine(folder, file);
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            problems.Add(new ContentProblem(file, FileField, "missing"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add(new ContentProblem(file, FileField, "cannot be read: " + e.Message));
        }
        return null;
    }

    private static void CheckStrayLevelFiles(string folder, List<ContentProblem> problems)
    {
        var expected = Enumerable.Range(ThemeTable.FirstScene, ThemeTable.LastScene).Select(ContentPaths.LevelFile).ToHashSet();
        foreach (string name in LevelFileNames(folder, problems))
        {
            // Joined with a forward slash, as LevelFile does, so that the two strings compare
            // equal on every platform. A file called 7.json is reported, because LevelFile writes
            // 07.json.
            string file = $"{ContentPaths.LevelsFolder}/{name}";
            if (!expected.Contains(file)) problems.Add(new ContentProblem(file, FileField, "is not a level scene: level files are named 01.json to 30.json"));
        }
    }

    private static List<string> LevelFileNames(string folder, List<ContentProblem> problems)
    {
        string levels = Path.Combine(folder, ContentPaths.LevelsFolder);
        try
        {
            // The listing is lazy, so ToList has to run inside the try for its failures to be
            // caught. Sorting keeps the order of problems the same from run to run. An absent
            // folder gives an empty list without a problem, since ReadFile already reports each
            // missing level.
            if (Directory.Exists(levels)) return Directory.EnumerateFiles(levels, "*.json").Select(p => Path.GetFileName(p)).Order(StringComparer.Ordinal).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add(new ContentProblem(ContentPaths.LevelsFolder, FileField, "cannot be listed: " + e.Message));
        }
        return [];
    }
}
