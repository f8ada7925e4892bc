/*
 * Parses the wardrobe file on first use and hands the same instance to later callers, failing if
 * the file has any content problem.
 */
namespace Runway.Game.Tests.Characters;

/// <summary>The game's own wardrobe.json, read once.</summary>
internal static class TestWardrobe
{
    /// <summary>
    /// Lazy also keeps an exception from Load, so one failed read fails every later use.
    /// </summary>
    private static readonly Lazy<Wardrobe> real = new(Load);

    public static Wardrobe Real => real.Value;

    private static Wardrobe Load()
    {
        var folder = ContentPaths.Find() ?? throw new InvalidOperationException("no content folder found above the test run");
        var problems = new List<ContentProblem>();
        var wardrobe = ContentLoader.ReadWardrobe(File.ReadAllText(Path.Combine(folder, ContentPaths.WardrobeFile)), problems);
        Assert.Empty(problems);
        return wardrobe;
    }
}
