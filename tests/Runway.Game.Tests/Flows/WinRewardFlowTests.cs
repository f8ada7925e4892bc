/*
 * Wins a level in the game fixture with seven coins collected, takes the reward one of two ways,
 * and compares the stored coins and the coin text with the starting balance plus the credit. The
 * two cases differ only in how the offer is answered: 35 when declined, and 6 × 35 = 210 after a
 * rewarded video.
 */
namespace Runway.Game.Tests.Flows;

/// <summary>The reward of a won level on the real scene: declined, or multiplied by six through a watched video.</summary>
public class WinRewardFlowTests
{
    private const int StartBalance = 1000;

    [Theory]
    [InlineData(false, 35)]
    [InlineData(true, 210)]
    public void The_stored_balance_grows_by_exactly_the_reward_taken(bool watchVideo, int credit)
    {
        using var game = new GameFixture();
        PlayerPrefs.SetInt("coins", StartBalance);
        game.Open(3);
        game.Steps(5);
        var ui = GameFixture.Ui;
        for (int i = 0; i < 7; i++) LevelManager.instance!.CoinCollected();
        LevelManager.instance!.LevelFinished(true, 3);
        var decline = ui.coinsNoThanksButton!;
        Assert.True(game.StepUntil(() => decline.IsInteractable() && decline.GetComponent<CanvasGroup>()!.interactable, 60 * 10), "the offer could never be declined");

        if (watchVideo) WatchVideo(game, ui.coins6xButton!);
        else game.Finger.Tap(decline);
        // The next button reaching full scale is the signal that the reward has landed, so the
        // balance is read only after it.
        Assert.True(game.StepUntil(() => ui.nextButton!.transform.localScale.X >= 0.99f, 60 * 20), "the reward flight never ended");

        Assert.Equal(StartBalance + credit, PlayerPrefs.GetInt("coins"));
        Assert.Equal((StartBalance + credit).ToString(System.Globalization.CultureInfo.InvariantCulture), ui.coinsText!.text);
    }

    private static void WatchVideo(GameFixture game, Button offer)
    {
        // The finger must leave the video alone, because this method itself ends it as watched.
        game.Finger.ClosesAds = false;
        game.Finger.Tap(offer);
        Assert.True(game.StepUntil(() => AdService.Showing == AdShowKind.Rewarded, 60 * 5), "no rewarded video showed");
        Assert.True(game.StepUntil(() => AdService.CanCloseShowing, 60 * 60), "the video never finished");
        AdService.CompleteShowing(watched: true);
        game.Finger.ClosesAds = true;
    }
}
