/*
 * Plays a scene whose garment theme is drawn at random and checks when the theme reaches
 * PlayerPrefs and whether a reload repeats or replaces it. LoseAndRetry carries a run from a loss
 * through the retry tap to the theme stored afterwards, while Selector and Stored give the live
 * and the saved side. Rng is seeded before the scene opens to make the draws repeatable, and
 * Stored has to be read after the half-second mark, or it still holds the earlier theme.
 */
namespace Runway.Game.Tests.Flows;

/// <summary>A random-theme level: the drawn theme stored half a second in, kept by a retry after a loss, drawn anew otherwise.</summary>
public class RandomLevelFlowTests
{
    private const int RandomScene = 4;

    [Fact]
    public void Half_a_second_after_the_start_the_displayed_theme_is_stored()
    {
        using var game = new GameFixture();
        Rng.Seed(11);
        game.Open(RandomScene);
        game.Seconds(0.4f);
        Assert.False(PlayerPrefs.HasKey("TopUnique"), "the theme was stored before half a second");

        // Together with the 0.4 seconds above this makes 0.55, so the two checks stand on either
        // side of the half second.
        game.Seconds(0.15f);

        var selector = Selector();
        var theme = Stored();
        Assert.Equal((selector.TopUniqueId, selector.BottomUniqueId, selector.ShoesUniqueId), theme);
        Assert.True(Worn(theme.top) && Worn(theme.bottom) && Worn(theme.shoes), $"the display does not wear the stored theme {theme}");
        Assert.Equal((2, 3, 4), (selector.TopTypeId, selector.BottomTypeId, selector.ShoesTypeId));
    }

    [Fact]
    public void Retries_after_losses_repeat_the_theme_then_draw_anew_then_repeat_the_new_one()
    {
        using var game = new GameFixture();
        Rng.Seed(3);
        game.Open(RandomScene);
        game.Seconds(0.6f);
        var first = Stored();

        var afterFirstRetry = LoseAndRetry(game);
        var afterSecondRetry = LoseAndRetry(game);
        // With A as the first theme and B as the next draw, the sequence stored over the four runs
        // is A, A, B, B.
        var afterThirdRetry = LoseAndRetry(game);

        Assert.Equal(first, afterFirstRetry);
        Assert.NotEqual(first, afterSecondRetry);
        Assert.Equal(afterSecondRetry, afterThirdRetry);
    }

    [Fact]
    public void A_restored_theme_shows_only_its_three_garments_and_clears_the_flag()
    {
        using var game = new GameFixture();
        Rng.Seed(5);
        game.Open(RandomScene);
        game.Seconds(0.6f);
        var theme = Stored();

        LoseAndRetry(game);

        // The default of -1 tells a flag stored as 0 from a key that is missing.
        Assert.Equal(0, PlayerPrefs.GetInt("IsRandomLevel", -1));
        // The filter skips null entries and keeps the indexes of active garments. Both sides are
        // sorted because the theme is ordered by slot, not by id.
        var shown = Selector().clothesHandlers!.uniqueClothing.Select((g, i) => (g, i)).Where(p => p.g?.activeSelf == true).Select(p => p.i);
        Assert.Equal(new[] { theme.top, theme.bottom, theme.shoes }.Order(), shown.Order());
    }

    [Fact]
    public void The_next_level_button_after_a_win_draws_a_new_theme()
    {
        using var game = new GameFixture();
        Rng.Seed(9);
        PlayerPrefs.SetInt("levelNo", RandomScene);
        game.Open(RandomScene);
        game.Seconds(0.6f);
        var first = Stored();
        // The stored level moves from 4 to 34, as if wins had advanced it, and the restart is
        // expected to land in scene 4 again, where a fresh theme can be compared.
        PlayerPrefs.SetInt("levelNo", RandomScene + 30);

        var before = Selector();
        LevelManager.instance!.RestartGame();
        game.Steps(2);
        Assert.False(before.IsAlive(), "the scene was not reloaded");
        Assert.Equal(0, PlayerPrefs.GetInt("IsRandomLevel"));
        game.Seconds(0.6f);

        Assert.Equal(RandomScene, GameFixture.ActiveScene);
        Assert.NotEqual(first, Stored());
    }

    /// <summary>Ends the run as lost, taps the lose panel's retry, and returns the theme stored in the reloaded scene.</summary>
    private static (int top, int bottom, int shoes) LoseAndRetry(GameFixture game)
    {
        var ui = GameFixture.Ui;
        LevelManager.instance!.LevelFinished(false, 0);
        var retry = ui.loseButton!.GetComponent<Button>() ?? ui.loseButton.GetComponentInChildren<Button>()!;
        // The button must have grown almost to full size as well as accept input, so that the tap
        // does not come while the panel is still popping in.
        Assert.True(game.StepUntil(() => retry.IsInteractable() && retry.transform.localScale.X > 0.99f, 300), "no retry on the lose panel");
        // The selector is captured before the tap because its destruction is the sign of the
        // reload; a later search would find the new scene's selector.
        var selector = Selector();
        game.Finger.Tap(retry);
        Assert.True(game.StepUntil(() => !selector.IsAlive(), 10), "retry did not reload the scene");
        game.Step();
        Assert.Equal(RandomScene, GameFixture.ActiveScene);
        // Waits beyond the half second at which the reloaded scene stores its theme.
        game.Seconds(0.6f);
        Assert.Equal(0, PlayerPrefs.GetInt("IsRandomLevel", -1));
        return Stored();
    }

    private static RandomClothesSelector Selector() => EngineObject.FindFirstObjectByType<RandomClothesSelector>()!;

    private static bool Worn(int id) => Selector().clothesHandlers!.uniqueClothing[id]!.activeSelf;

    private static (int top, int bottom, int shoes) Stored() =>
        (PlayerPrefs.GetInt("TopUnique"), PlayerPrefs.GetInt("BottomUnique"), PlayerPrefs.GetInt("ShoesUnique"));
}
