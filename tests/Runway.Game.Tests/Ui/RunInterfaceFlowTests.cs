/*
 * Drives the run interface's handler in a fixture level and reads the outcome from its texts,
 * panels and scales after simulated time has passed. The three tests follow a level's stages: the
 * intro, a win with its reward, and a loss. The waits are part of the checks, since each panel's
 * animations must have finished or reached a given stage when the values are read.
 */
using System.Numerics;

namespace Runway.Game.Tests.Ui;

/// <summary>The run interface played through its panels in simulated time, as the level drives it.</summary>
public class RunInterfaceFlowTests
{
    [Fact]
    public void The_theme_slides_in_when_the_level_opens_and_the_hand_swings_across_the_middle()
    {
        using var game = new UiFixture();
        game.Open(1);
        var h = UiFixture.Level.handler;
        Assert.NotEqual(0f, h.startThemeText!.transform.localPosition.X);
        float min = float.MaxValue, max = float.MinValue;

        // At the fixture's 1/60 s per frame, 150 frames are 2.5 s, long enough for the hand to
        // reach both ends of its swing, about 100 to either side.
        for (int i = 0; i < 150; i++)
        {
            game.Host.Step();
            float x = h.hand!.transform.localPosition.X;
            min = MathF.Min(min, x);
            max = MathF.Max(max, x);
        }

        Assert.Equal(0f, h.startThemeText.transform.localPosition.X, 1);
        Assert.Equal(0f, h.startThemeDetailText!.transform.localPosition.X, 1);
        Assert.Equal(UiFixture.Theme.Title, h.startThemeText.GetComponentInChildren<Label>()!.text);
        Assert.Equal(UiFixture.Theme.Detail, h.startThemeDetailText.GetComponentInChildren<Label>()!.text);
        Assert.InRange(min, -101f, -90f);
        Assert.InRange(max, 90f, 101f);
        Assert.Equal("LEVEL 01", h.levelNoText!.text);
    }

    [Fact]
    public void A_won_level_shows_its_stars_and_offer_then_flies_the_reward_into_the_counter_that_stays_in_place()
    {
        using var game = new UiFixture();
        PlayerPrefs.SetInt(PreferenceKeys.Coins, 1250);
        game.Open(3);
        var h = UiFixture.Level.handler;
        h.CoinCollected(35);
        Canvas.ForceUpdateCanvases();
        // Taken before the win panel opens, as the counter is moved to that panel and must not
        // shift on screen.
        var counterBefore = h.coinsPanel!.screenRect.center;

        h.DisplayWinPanel(3);
        game.Host.RunSeconds(4f);
        // Read midway through the wait, while the confetti's particles are still alive.
        Assert.True(h.confettiBlastParticles!.particleCount > 0, "no confetti for three stars");
        game.Host.RunSeconds(6f);
        Canvas.ForceUpdateCanvases();

        Assert.All(h.stars, s => Assert.True(s.activeSelf));
        Assert.Equal("+35", h.coinsThisLevelText!.text);
        // The 35 coins are shown as this level's gain but are not yet in the total.
        Assert.Equal("1250", h.coinsText!.text);
        // The wide tolerance allows for the offer's pulse, which keeps its scale moving around 1.
        Assert.Equal(1f, h.coins6xButton!.transform.localScale.X, 0.25f);
        Assert.True(h.coinsNoThanksButton!.GetComponent<CanvasGroup>()!.interactable);
        Assert.True(Vector2.Distance(counterBefore, h.coinsPanel.screenRect.center) < 1f, "the coin counter jumped when it moved to the win panel");

        game.Click(h.coinsNoThanksButton);
        game.Host.RunSeconds(3.5f);

        // Declining the offer pays the plain reward: 1250 + 35 = 1285, both stored and shown.
        Assert.Equal(1285, PlayerPrefs.GetInt(PreferenceKeys.Coins));
        Assert.Equal("1285", h.coinsText.text);
        Assert.All(h.coinsSmallList, c => Assert.False(c.gameObject.activeSelf));
        Assert.All(h.coinsTrailsList, t => Assert.False(t.activeSelf));
        Assert.Equal(1f, h.nextButton!.transform.localScale.X, 2);
        Assert.Equal(1f, h.retryButton!.transform.localScale.X, 2);
        Assert.Equal(0, Debug.ExceptionCount);
    }

    [Fact]
    public void A_lost_level_pops_the_try_again_button_over_the_backdrop()
    {
        using var game = new UiFixture();
        game.Open(4);
        var h = UiFixture.Level.handler;

        h.DisplayLosePanel();
        game.Host.RunSeconds(2f);

        Assert.True(h.winLoseBG!.activeSelf);
        Assert.True(h.losePanel!.activeSelf);
        Assert.False(h.winPanel!.activeSelf);
        // By now the pop must have settled at full size, to two decimals.
        Assert.Equal(1f, h.loseButton!.transform.localScale.X, 2);
    }
}
