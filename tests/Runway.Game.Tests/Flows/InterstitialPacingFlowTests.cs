/*
 * Checks when an interstitial shows between levels, and how soon the next run opens when none
 * does. Paced builds the game and then leaves test mode, so the network's own pacing applies. The
 * tests finish levels by calling LevelManager directly, wait for the end to play out, and then
 * read AdService.Showing after the next or retry request.
 */
using Xunit.Abstractions;

namespace Runway.Game.Tests.Flows;

/// <summary>The game asks for an interstitial at every next level and retry; the network's pacing decides when one comes.</summary>
public class InterstitialPacingFlowTests(ITestOutputHelper output)
{
    [Fact]
    public void The_first_interstitial_comes_with_the_next_level_after_the_third_win()
    {
        using var game = Paced();
        for (int level = 1; level <= 3; level++)
        {
            game.Open(level);
            LevelManager.instance!.LevelFinished(true, 3);
            game.Seconds(1.5f);
            LevelManager.instance!.RestartGame();
            // Read before the next step, because the finger closes a covering advertisement at the
            // start of a step. Levels 1 and 2 must give none, level 3 an interstitial.
            Assert.Equal(level == 3 ? AdShowKind.Interstitial : AdShowKind.None, AdService.Showing);
            game.Step();
        }
    }

    [Fact]
    public void The_retry_after_a_loss_comes_without_an_interstitial()
    {
        using var game = Paced();
        // Completes as many levels as the pacing asks for first, so that a low count cannot be
        // what keeps the interstitial away.
        for (int i = 0; i < InterstitialPacing.LevelsBeforeFirst; i++) AnalyticsService.NewProgressionEvent(ProgressionStatus.Complete, "level");
        game.Open(4);
        LevelManager.instance!.LevelFinished(false, 0);
        game.Seconds(1.5f);
        LevelManager.instance!.RetryLevel();
        Assert.Equal(AdShowKind.None, AdService.Showing);
        Assert.True(game.StepUntil(() => GameFixture.Runner is { firstTouchCompleted: false }, 10), "the retry did not load the level at once");
    }

    [Fact]
    public void Without_an_interstitial_the_next_run_opens_within_a_second_of_the_next_button()
    {
        using var game = Paced();
        game.Open(1);
        LevelManager.instance!.LevelFinished(true, 3);
        var ui = GameFixture.Ui;
        // No coins were picked up, so no reward holds the buttons back.
        Assert.True(game.StepUntil(() => Runway.Tools.LevelBot.ButtonsShown(ui) && ui.nextButton!.IsInteractable(), 60 * 10));

        Assert.True(game.Finger.TryTap(ui.nextButton));
        int frames = 0;
        // The loop runs to 120 frames, twice the limit asserted below, so a slow load is reported
        // with its real count. The pattern also rejects a missing runner while scenes change.
        while (frames < 120 && !(GameFixture.ActiveScene == 2 && GameFixture.Runner is { firstTouchCompleted: false }))
        {
            game.Step();
            frames++;
        }
        output.WriteLine($"next button to the next run's first frame: {frames} frames of 1/60 s");
        Assert.Equal(AdShowKind.None, AdService.Showing);
        Assert.True(frames <= 60, $"the next run took {frames} frames of 1/60 s to open");
    }

    /// <summary>The game with the advertisements served at the network's pace, as a player gets them.</summary>
    private static GameFixture Paced()
    {
        // The fixture's constructor switches test mode on, so it can only be switched off
        // afterwards.
        var game = new GameFixture();
        AdService.TestMode = false;
        return game;
    }
}
