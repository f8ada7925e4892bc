/*
 * Checks the goal strip's ticks, fade and pictures against the runner's outfit and the chosen
 * theme. One test hands garments straight to the clothes handler instead of steering into them,
 * and the other lets a random level settle on its theme. Both step game time between a change and
 * its check, because the strip fades and scales over several frames.
 */
namespace Runway.Game.Tests.Flows;

/// <summary>The goal strip of a real level: it ticks what the runner puts on, clears what a hazard strips, and on a random level shows the model's pieces.</summary>
public class GoalStripFlowTests
{
    [Fact]
    public void A_piece_ticks_when_worn_and_clears_when_a_hazard_strips_it()
    {
        using var game = new GameFixture();
        game.Open(2);
        var strip = Strip();
        var outfit = GameFixture.Runner.clothesHandler!;
        game.Step();
        Assert.False(strip.IsTicked(0));
        Assert.Equal(0f, strip.shown!.alpha);
        GameFixture.Ui.DisableStartPanel();
        game.Seconds(0.4f);
        Assert.Equal(1f, strip.shown.alpha, 2);

        // A top and footwear are given but nothing for the slot between, so slots 0 and 2 tick and
        // slot 1 must stay clear.
        outfit.NewClothingCollected(GarmentType.Top, 8);
        outfit.NewClothingCollected(GarmentType.Footwear, 16);
        game.Seconds(0.4f);
        Assert.Equal((true, false, true), (strip.IsTicked(0), strip.IsTicked(1), strip.IsTicked(2)));
        Assert.Equal(1f, strip.ticks[0]!.transform.localScale.X, 2);

        outfit.NewClothingCollected(GarmentType.Reset, 0);
        game.Seconds(0.4f);
        Assert.Equal((false, true), (strip.IsTicked(0), strip.IsTicked(2)));
        Assert.Equal(0f, strip.ticks[0]!.transform.localScale.X, 2);
    }

    [Fact]
    public void A_random_level_shows_the_pieces_its_model_wears_once_the_theme_is_fixed()
    {
        using var game = new GameFixture();
        // Seeded before the scene loads, so the level draws the same theme on each run.
        Rng.Seed(5);
        game.Open(4);
        var strip = Strip();
        // After 18 frames the pictures must still be empty; the 24 that follow are enough for the
        // theme to be fixed and drawn.
        game.Seconds(0.3f);
        Assert.All(strip.pictures, p => Assert.Null(p!.sprite));

        game.Seconds(0.4f);
        var theme = EngineObject.FindFirstObjectByType<RandomClothesSelector>()!.Theme;
        Assert.Equal([theme.Top, theme.Bottom, theme.Shoes], strip.pictures.Select(p => PictureId(p!.sprite)));
        var portrait = GameObject.Find("Model Portrait");
        Assert.True(portrait.IsAlive() && portrait!.activeInHierarchy, "the model is not in view during the run");
    }

    private static GoalStrip Strip() => EngineObject.FindFirstObjectByType<GoalStrip>()!;

    /// <summary>The unique id a garment picture was made for, from its model's name.</summary>
    private static int PictureId(Sprite? sprite) => sprite is null ? -1 : int.Parse(sprite.sourceModel!.name[^2..]);
}
