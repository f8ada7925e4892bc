/*
 * Pins the percentage that ClothesHandler.GetRating gives an outfit for a scene, and the stars
 * PlayerController derives from it. Most cases dress a fixture and rate it against a scene number.
 * Scene 4 differs: its theme comes from the RandomClothesSelector assigned to the handler, and
 * without one the rating is 0.
 */
namespace Runway.Game.Tests.Run;

public class RatingTests
{
    [Theory]
    [InlineData(1, "2:4 3:5 4:14", 100)]
    [InlineData(1, "2:4 3:5 4:15", 100)]
    [InlineData(1, "2:4 3:5 4:16", 75)]
    [InlineData(1, "2:4 3:5", 75)]
    [InlineData(1, "1:19 4:15", 100)]
    [InlineData(1, "1:19", 75)]
    [InlineData(2, "2:8 3:9 4:16", 100)]
    [InlineData(2, "2:8 3:13 4:16", 50)]
    [InlineData(2, "2:8 3:13", 50)]
    [InlineData(2, "3:9 4:16", 0)]
    [InlineData(2, "4:16 0:0 2:8 3:9", 100)]
    [InlineData(2, "2:8 3:9 4:16 0:0", 0)]
    [InlineData(5, "2:6 3:5 4:15", 50)]
    [InlineData(5, "2:6 3:7 4:15", 100)]
    [InlineData(5, "2:4 3:5 4:15", 100)]
    [InlineData(6, "2:4 3:5 4:14", 0)]
    [InlineData(6, "1:20 4:14", 100)]
    [InlineData(10, "2:24 3:25 4:32", 0)]
    [InlineData(10, "1:39 4:32", 100)]
    [InlineData(21, "2:53 3:54 4:55", 100)]
    [InlineData(0, "1:19 4:15", 0)]
    [InlineData(31, "1:19 4:15", 0)]
    [InlineData(4, "2:4 3:5 4:15", 0)]
    public void Rates_the_outfit_against_the_scenes_theme(int scene, string picks, int expected)
    {
        using var fx = new OutfitFixture();
        fx.Pick(picks);
        // Shoes add the last 25 only when the clothes are complete. In scene 2, top 8 with bottom
        // 9 and shoes 16 gives 100, but with bottom 13 it gives 50 whether or not the shoes match.
        // Scenes 0 and 31 have no theme and give 0.
        Assert.Equal(expected, fx.Handler.GetRating(scene));
    }

    [Fact]
    public void A_random_scene_rates_against_the_theme_its_selector_drew()
    {
        using var fx = new OutfitFixture();
        fx.Pick("2:8 3:9 4:16");
        var selector = new GameObject("display").AddComponent<RandomClothesSelector>();
        (selector.TopUniqueId, selector.BottomUniqueId, selector.ShoesUniqueId) = (8, 9, 16);
        fx.Handler.randomClothesSelector = selector;
        Assert.Equal(100, fx.Handler.GetRating(4));
        selector.ShoesUniqueId = 14;
        Assert.Equal(75, fx.Handler.GetRating(4));
        EngineObject.Destroy(selector.gameObject);
        // The step lets the destruction take effect; after it the handler still has its reference,
        // but the dead selector must count as none.
        fx.Host.Step();
        Assert.Equal(0, fx.Handler.GetRating(4));
    }

    [Fact]
    public void Rating_at_the_spectator_trigger_allocates_nothing()
    {
        using var fx = new OutfitFixture();
        fx.Pick("2:6 3:7 4:15");
        var selector = new GameObject("display").AddComponent<RandomClothesSelector>();
        fx.Handler.randomClothesSelector = selector;
        int[] scenes = [1, 4, 5, 6];
        // The first pass takes one-time costs such as static initialisation out of the
        // measurement; the counter covers this thread alone, so parallel tests do not disturb it.
        foreach (int scene in scenes) fx.Handler.GetRating(scene);
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (int scene in scenes) fx.Handler.GetRating(scene);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData(50, 1)]
    [InlineData(75, 2)]
    [InlineData(100, 3)]
    public void Rating_becomes_stars(int rating, int stars) => Assert.Equal(stars, PlayerController.StarsFor(rating));
}
