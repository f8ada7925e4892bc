/*
 * Compares the PNG files under docs with the image links in index.md, in both directions. Both
 * sides are paths relative to docs with forward slashes, so they match on any system. An image on
 * the page that is not a PNG file under docs therefore fails as well.
 */
using System.Text.RegularExpressions;

namespace Runway.Game.Tests.Docs;

/// <summary>The pictures in docs/ are all on its index page, which the README links to.</summary>
public partial class DocsIndexTests
{
    /// <summary>
    /// Group 1 is everything between the parentheses of a Markdown image, so a title after the path
    /// would become part of it.
    /// </summary>
    [GeneratedRegex(@"!\[[^\]]*\]\(([^)]+)\)")]
    private static partial Regex Picture();

    [Fact]
    public void Every_picture_in_docs_is_on_the_index_and_every_picture_there_exists()
    {
        var docs = Path.Combine(RepositoryRoot(), "docs");
        var shown = Picture().Matches(File.ReadAllText(Path.Combine(docs, "index.md"))).Select(m => m.Groups[1].Value).ToList();
        var files = Directory.GetFiles(docs, "*.png", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(docs, f).Replace('\\', '/')).ToList();

        Assert.Empty(files.Except(shown));
        Assert.Empty(shown.Except(files));
        // Except ignores repeats, so a picture shown twice needs this separate check.
        Assert.Equal(shown.Count, shown.Distinct().Count());
        Assert.Contains("(docs/index.md)", File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md")), StringComparison.Ordinal);
    }

    /// <summary>
    /// Climbs from the test output folder to the first folder holding Runway.slnx; Parent is null
    /// at the top of the drive, which ends the search.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Runway.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the tests do not run inside the repository");
    }
}
