/// <summary>
/// Checks how the content folder is found and how loading copes with a faulty or absent one.
/// ContentPaths must find the folder that the build puts beside the tests, and ContentLoader must
/// list each fault in Problems while still returning what did load. The fault test breaks a
/// temporary copy made by CopyOfRealContent, so the real content stays as it was.
/// </summary>
public class ContentFolderTests
{
    [Fact]
    public void The_build_copies_the_content_beside_the_executable_and_it_is_found()
    {
        Assert.True(ContentPaths.IsContentFolder(Path.Combine(AppContext.BaseDirectory, ContentPaths.FolderName)));
        Assert.NotNull(ContentPaths.Find());
    }

    [Fact]
    public void Faulty_files_are_reported_and_the_rest_still_loads()
    {
        string folder = CopyOfRealContent();
        try
        {
            File.Delete(Path.Combine(folder, "levels", "07.json"));
            File.WriteAllText(Path.Combine(folder, "levels", "31.json"), ContentFixtures.AuthoredLevel);
            File.WriteAllText(Path.Combine(folder, "stage.json"), "{ \"origin\": ");
            var set = ContentLoader.Load(folder);
            var problems = set.Problems.Select(p => p.ToString()).ToList();
            // The problems are compared by position, so the loader has to report them in this
            // order. Of the 30 levels only 07 is lost, which leaves 29; the surplus 31.json adds
            // none.
            Assert.Equal(3, problems.Count);
            Assert.Equal("levels/07.json: (file): missing", problems[0]);
            Assert.Equal("levels/31.json: (file): is not a level scene: level files are named 01.json to 30.json", problems[1]);
            Assert.StartsWith("stage.json: line 1: malformed JSON: ", problems[2]);
            Assert.Equal(29, set.Levels.Count);
            Assert.Null(set.Level(7));
            Assert.Null(set.Stage);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_missing_folder_is_a_problem_not_a_crash()
    {
        // Nothing creates this folder, and the new GUID keeps the path from matching a real one.
        var set = ContentLoader.Load(Path.Combine(Path.GetTempPath(), "runway-no-such-content-" + Guid.NewGuid()));
        Assert.Contains("wardrobe.json: (file): missing", set.Problems.Select(p => p.ToString()));
        Assert.Contains("levels/01.json: (file): missing", set.Problems.Select(p => p.ToString()));
        Assert.Empty(set.Levels);
    }

    private static string CopyOfRealContent()
    {
        string source = ContentPaths.Find()!;
        string target = Path.Combine(Path.GetTempPath(), "runway-content-" + Guid.NewGuid());
        foreach (string file in Directory.EnumerateFiles(source, "*.json", SearchOption.AllDirectories))
        {
            // The relative path keeps subfolders such as levels, and each must exist before
            // File.Copy can write into it.
            string copy = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        return target;
    }
}
