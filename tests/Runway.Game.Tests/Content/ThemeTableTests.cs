/// <summary>
/// Pins the rating of finished outfits, for scenes with a fixed theme and for those whose theme is
/// drawn. The outfits come from OutfitSequence.Wear, so the cases also cover the order of pickups:
/// a hazard before the clothes costs nothing, one after them costs everything.
/// </summary>
public class ThemeTableTests
{
    /// <summary>
    /// In scene 2, top 8 with a wrong bottom gives 50 whatever the shoes. In scene 5 the pairs 6
    /// with 7 and 4 with 5 are both right, but 6 with 5 gives only 50. In the case with 5:37, the
    /// dress removes top 8, the accessory restores it at its kept index, and the outfit still
    /// reaches 100.
    /// </summary>
    [Theory]
    [InlineData(1, "2:4 3:5 4:14", 100)]
    [InlineData(1, "2:4 3:5 4:15", 100)]
    [InlineData(1, "2:4 3:5 4:16", 75)]
    [InlineData(1, "2:4 3:5", 75)]
    [InlineData(1, "1:19 4:15", 100)]
    [InlineData(1, "1:19", 75)]
    [InlineData(2, "2:8 3:13 4:16", 50)]
    [InlineData(2, "2:8 3:13", 50)]
    [InlineData(2, "3:9 4:16", 0)]
    [InlineData(2, "4:16 0:0 2:8 3:9", 100)]
    [InlineData(2, "2:8 3:9 4:16 0:0", 0)]
    [InlineData(5, "2:6 3:5 4:15", 50)]
    [InlineData(5, "2:6 3:7 4:15", 100)]
    [InlineData(5, "2:4 3:5 4:15", 100)]
    [InlineData(6, "2:4 3:5 4:14", 0)]
    [InlineData(6, "1:19 2:4 4:14", 0)]
    [InlineData(10, "2:4 3:5 4:32", 0)]
    [InlineData(10, "1:22 4:32", 100)]
    [InlineData(17, "2:44 3:45 4:46", 100)]
    [InlineData(17, "6:44 3:45 4:46", 0)]
    [InlineData(2, "2:8 1:22 5:37 3:9 4:16", 100)]
    [InlineData(2, "2:8 1:22 5:37 5:23 3:9 4:16", 0)]
    [InlineData(0, "1:19 4:15", 0)]
    [InlineData(31, "1:19 4:15", 0)]
    public void Authored_scenes_rate_as_the_rating_table_says(int scene, string pickups, int rating) =>
        Assert.Equal(rating, ThemeTable.Rate(scene, OutfitSequence.Wear(pickups)));

    [Theory]
    [InlineData("2:8 3:9 4:16", 100)]
    [InlineData("2:8 3:9 4:14", 75)]
    [InlineData("2:8 3:27 4:16", 50)]
    [InlineData("1:19 4:16", 0)]
    public void A_random_scene_rates_against_its_drawn_theme(string pickups, int rating)
    {
        var outfit = OutfitSequence.Wear(pickups);
        Assert.Equal(rating, ThemeTable.Rate(4, outfit, new RandomTheme(8, 9, 16)));
        // Without the drawn theme a random scene rates 0, even for an outfit that matched it
        // fully.
        Assert.Equal(0, ThemeTable.Rate(4, outfit));
    }

    [Fact]
    public void Exactly_the_sixteen_authored_scenes_have_a_theme()
    {
        int[] authored = [1, 2, 3, 5, 6, 7, 9, 10, 11, 13, 14, 15, 17, 18, 19, 21];
        Assert.Equal(authored, Enumerable.Range(1, 30).Where(s => !ThemeTable.IsRandom(s)));
        // Scenes outside 1 to 30 count as neither authored nor random.
        Assert.False(ThemeTable.IsRandom(0));
        Assert.False(ThemeTable.IsRandom(31));
    }
}
