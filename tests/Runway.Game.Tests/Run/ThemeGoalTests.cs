/*
 * Checks ThemeGoal, which turns a theme into pieces and, for a given outfit, tells which garment
 * each piece shows and whether it is worn. A test dresses a fixture, builds the goal from an
 * authored or random theme, and compares Describe's compact text with the expected one.
 */
namespace Runway.Game.Tests.Run;

/// <summary>The goal strip's pieces: which garments they show and when each counts as worn.</summary>
public class ThemeGoalTests
{
    [Theory]
    // picks, then per piece: the garment shown and whether it is worn ("4+" is garment 4 worn, "4" not worn)
    [InlineData(2, "", "8 9 16")]
    [InlineData(2, "2:8", "8+ 9 16")]
    [InlineData(2, "2:8 3:9 4:16", "8+ 9+ 16+")]
    [InlineData(2, "2:8 3:13 4:14", "8+ 9 16")]
    [InlineData(2, "2:8 3:9 4:16 0:0", "8 9 16+")]
    [InlineData(1, "1:19", "4+ 5+ 14")]
    [InlineData(1, "1:19 2:4", "4+ 5 14")]
    [InlineData(1, "4:15", "4 5 14+")]
    [InlineData(5, "3:7", "6 7+ 15")]
    [InlineData(5, "2:6 3:5", "4 5+ 15")]
    [InlineData(6, "", "* 14")]
    [InlineData(6, "1:20 4:14", "*+ 14+")]
    [InlineData(10, "2:24 3:25", "* 32")]
    public void Each_piece_shows_the_garment_the_theme_wants_and_ticks_when_it_counts(int scene, string picks, string pieces)
    {
        using var fx = new OutfitFixture();
        fx.Pick(picks);
        var goal = ThemeGoal.For(ThemeTable.Authored(scene)!);
        // The garment shown can depend on the outfit. In scene 5 the bottom picks the pair: 7 asks
        // for top 6, while 5 asks for top 4, so a worn 6 earns no tick. In scene 1 dress 19 ticks
        // both top and bottom, until top 4 replaces it and the bottom is open again.
        Assert.Equal(pieces, Describe(goal, fx.Handler.Outfit));
    }

    [Fact]
    public void A_random_theme_wants_the_models_top_bottom_and_shoes()
    {
        using var fx = new OutfitFixture();
        fx.Pick("2:28 3:13 4:35");
        // Bottom 13 is worn where the theme wants 29, so only the middle piece stays without a
        // tick.
        var goal = ThemeGoal.For(new RandomTheme(28, 29, 35));
        Assert.Equal([GoalSlot.Top, GoalSlot.Bottom, GoalSlot.Shoes], Enumerable.Range(0, goal.Count).Select(goal.SlotAt));
        Assert.Equal("28+ 29 35+", Describe(goal, fx.Handler.Outfit));
    }

    /// <summary>
    /// Joins the pieces in index order; "*" stands for AnyGarment, where no single garment is
    /// named, and "+" marks a worn piece.
    /// </summary>
    private static string Describe(ThemeGoal goal, OutfitModel outfit) => string.Join(' ', Enumerable.Range(0, goal.Count).Select(i =>
    {
        int garment = goal.GarmentAt(i, outfit);
        return (garment == ThemeGoal.AnyGarment ? "*" : garment.ToString()) + (goal.IsWorn(i, outfit) ? "+" : "");
    }));
}
