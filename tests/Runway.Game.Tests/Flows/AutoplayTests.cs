using System.Text.RegularExpressions;

namespace Runway.Game.Tests.Flows;

/// <summary>The bot plays the real levels through the real input path: every level won with full marks, or lost on purpose.</summary>
public class AutoplayTests
{
    private static readonly Regex LevelLine = new(@"^level (\d+) scene (\d+) rating (\d+) stars (\d+)", RegexOptions.CultureInvariant);

    [Fact]
    public void Every_level_is_won_with_three_stars()
    {
        var (exitCode, lines) = AutoplayTool.Run("--levels", "1-30");
        var levels = Parse(lines);
        Assert.True(exitCode == 0, string.Join("\n", lines));
        Assert.Equal(Enumerable.Range(1, 30), levels.Select(l => l.level));
        Assert.All(levels, l => Assert.Equal((100, 3), (l.rating, l.stars)));
        Assert.Equal("30 passed, 0 failed", lines[^1]);
    }

    [Fact]
    public void Losing_on_purpose_loses_the_first_six_levels()
    {
        var (exitCode, lines) = AutoplayTool.Run("--levels", "1-6", "--lose");
        var levels = Parse(lines);
        Assert.True(exitCode == 0, string.Join("\n", lines));
        Assert.Equal(Enumerable.Range(1, 6), levels.Select(l => l.level));
        Assert.All(levels, l => Assert.Equal((0, 0), (l.rating, l.stars)));
        Assert.Equal("6 passed, 0 failed", lines[^1]);
    }

    /// <summary>Steering late and by eye, with a drag or with short key taps, a person still finishes every level and wins most.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_with_human_hands_finishes_every_level_and_wins_at_least_24(bool keys)
    {
        var (_, lines) = keys ? AutoplayTool.Run("--levels", "1-30", "--human", "--keys") : AutoplayTool.Run("--levels", "1-30", "--human");
        var levels = Parse(lines);
        Assert.Equal(Enumerable.Range(1, 30), levels.Select(l => l.level));
        Assert.DoesNotContain(lines, l => l.EndsWith("never ended", StringComparison.Ordinal));
        int wins = levels.Count(l => l.stars > 0);
        Assert.True(wins >= 24, $"won {wins} of 30:\n{string.Join("\n", lines)}");
    }

    private static List<(int level, int rating, int stars)> Parse(string[] lines) =>
        lines.Select(l => LevelLine.Match(l)).Where(m => m.Success)
            .Select(m => (int.Parse(m.Groups[1].Value), int.Parse(m.Groups[3].Value), int.Parse(m.Groups[4].Value))).ToList();
}
