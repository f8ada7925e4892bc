using System.Text.RegularExpressions;

namespace Runway.Game.Tests.Flows;

/// <summary>The bot plays the real levels through the real input path: every level won with full marks, or lost on purpose.</summary>
public class AutoplayTests
{
    private static readonly Regex LevelLine = new(@"^level (\d+) scene (\d+) rating (\d+) stars (\d+)", RegexOptions.CultureInvariant);

    [Fact]
    public void EveryLevelIsWonWithThreeStars()
    {
        var (exitCode, lines) = AutoplayTool.Run("--levels", "1-30");
        var levels = Parse(lines);
        Assert.True(exitCode == 0, string.Join("\n", lines));
        Assert.Equal(Enumerable.Range(1, 30), levels.Select(l => l.level));
        Assert.All(levels, l => Assert.Equal((100, 3), (l.rating, l.stars)));
        Assert.Equal("30 passed, 0 failed", lines[^1]);
    }

    [Fact]
    public void LosingOnPurposeLosesTheFirstSixLevels()
    {
        var (exitCode, lines) = AutoplayTool.Run("--levels", "1-6", "--lose");
        var levels = Parse(lines);
        Assert.True(exitCode == 0, string.Join("\n", lines));
        Assert.Equal(Enumerable.Range(1, 6), levels.Select(l => l.level));
        Assert.All(levels, l => Assert.Equal((0, 0), (l.rating, l.stars)));
        Assert.Equal("6 passed, 0 failed", lines[^1]);
    }

    private static List<(int level, int rating, int stars)> Parse(string[] lines) =>
        lines.Select(l => LevelLine.Match(l)).Where(m => m.Success)
            .Select(m => (int.Parse(m.Groups[1].Value), int.Parse(m.Groups[3].Value), int.Parse(m.Groups[4].Value))).ToList();
}
