/*
 * Wins scenes 2 and 3 with chosen pickups and stars, then follows the reward panel through its
 * amounts, the coin flight, the decline button's timing and the way on to the stage. Win starts
 * and finishes the run, WaitForDecline steps until the offer can be refused, and a tap on
 * coinsNoThanksButton starts the flight that pays out, so the calls belong in that order.
 * RevealStage is shared with the other flow tests, which need the stage active before the level
 * ends.
 */
using System.Globalization;
using System.Numerics;
using Runway.Tools;

namespace Runway.Game.Tests.Flows;

/// <summary>The reward panel of a won level on the real scenes: the tutorial reward, the count-down as coins leave, the decline button's timing.</summary>
public class RewardPanelFlowTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Each pickup is worth 5. On scene 2 before the tutorial, 7 pickups (35) are raised to 100,
    /// while 21 pickups (105) already exceed that and stay as they are.
    /// </summary>
    [Theory]
    [InlineData(2, false, 7, 100, false)]
    [InlineData(2, false, 21, 105, false)]
    [InlineData(2, true, 7, 35, true)]
    [InlineData(3, false, 7, 35, false)]
    public void Scene_two_before_the_stage_tutorial_raises_the_reward_to_a_hundred_and_hides_the_stage_button(
        int scene, bool tutorialDone, int pickups, int reward, bool stageButton)
    {
        using var game = new GameFixture();
        // The record is saved before Win opens the scene, so the level starts with the tutorial
        // already counted as done.
        if (tutorialDone) SaveLoadGame.SavePlayerData(new Player_Data { hasCompletedFashionTutorial = true });
        PlayerPrefs.SetInt("coins", 50);
        var ui = Win(game, scene, pickups, stars: 1);
        WaitForDecline(game, ui);

        Assert.Equal("+" + reward, ui.coinsThisLevelText!.text);
        Assert.Equal(stageButton, ui.designRampHouseButton!.gameObject.activeSelf);

        game.Finger.Tap(ui.coinsNoThanksButton!);
        // The next button reaching full size serves as the sign that the flight is over; the
        // balance is read only after that.
        Assert.True(game.StepUntil(() => ui.nextButton!.transform.localScale.X >= 0.99f, 60 * 10), "the reward flight never ended");
        Assert.Equal(50 + reward, PlayerPrefs.GetInt("coins"));
    }

    [Fact]
    public void Next_on_scene_two_before_the_stage_tutorial_leads_onto_the_stage_in_tutorial_mode()
    {
        using var game = new GameFixture();
        var ui = Win(game, 2, 7, stars: 3);
        var stage = FashionSetMain.instance!;
        var panel = stage.m_FashionSetUI!;
        WaitForDecline(game, ui);
        game.Finger.Tap(ui.coinsNoThanksButton!);
        Assert.True(game.StepUntil(() => ui.nextButton!.transform.localScale.X >= 0.99f, 60 * 10), "the reward flight never ended");

        game.Finger.Tap(ui.nextButton!);
        game.Seconds(2.2f);

        Assert.Equal(2, GameFixture.ActiveScene);
        // The same stage instance in the same scene shows that the next button moved the player
        // without loading a level.
        Assert.Same(stage, FashionSetMain.instance);
        Assert.True(stage.isTutorialMode);
        Assert.Equal(stage.cameraOrthoPose!.position, Camera.main!.transform.position);
        Assert.False(panel.fashionBackButton!.gameObject.activeSelf);
        Assert.False(panel.fashionNextButton!.gameObject.activeSelf);
        Assert.False(stage.playerFashionController!.gameObject.activeSelf);
        Assert.True(panel.askTutorialHand!.alpha > 0f, "the tutorial hand is not showing");
    }

    [Fact]
    public void The_reward_counts_down_as_ten_coins_leave_and_the_balance_is_stored_once_when_they_have_landed()
    {
        using var game = new GameFixture();
        PlayerPrefs.SetInt("coins", 7);
        var ui = Win(game, 3, 7, stars: 0);
        Assert.Equal(10, ui.coinsSmallList.Count);
        Assert.Equal(10, ui.numCoins);
        WaitForDecline(game, ui);
        var rewardTexts = new List<string> { ui.coinsThisLevelText!.text };
        var counter = new List<string> { ui.coinsText!.text };
        var stored = new List<int> { PlayerPrefs.GetInt("coins") };
        // NaN stands for "not seen yet". It is tested with IsNaN because NaN compares unequal even
        // to itself.
        float taken = float.NaN, storedAt = float.NaN;

        game.Finger.Tap(ui.coinsNoThanksButton!);
        for (int i = 0; i < 60 * 5; i++)
        {
            game.Step();
            // The first frame without the 6x button is taken as the start of the flight, from
            // which the three seconds below are measured.
            if (float.IsNaN(taken) && !ui.coins6xButton!.gameObject.activeSelf) taken = Time.time;
            AddIfChanged(rewardTexts, ui.coinsThisLevelText.text);
            AddIfChanged(counter, ui.coinsText.text);
            if (AddIfChanged(stored, PlayerPrefs.GetInt("coins"))) storedAt = Time.time;
        }

        // Ten coins share 35, so each takes 3.5 and the fraction is dropped on screen: 31.5 shows
        // as +31, 28 as +28, 24.5 as +24.
        Assert.Equal(new[] { "+35", "+31", "+28", "+24", "+21", "+17", "+14", "+10", "+7", "+3", "+0" }, rewardTexts);
        Assert.Equal(new[] { 7, 42 }, stored);
        // Both times are sampled once per frame, so the three seconds are allowed to be one frame
        // short or two frames long.
        Assert.InRange(storedAt - taken, 3f - Frame, 3f + 2 * Frame);
        var shown = counter.Select(t => int.Parse(t, CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(7, shown[0]);
        Assert.Equal(42, shown[^1]);
        // Eleven texts are the starting balance and one for each of ten landings; shares of 3.5
        // shown as whole numbers make steps of 3 or 4.
        Assert.Equal(11, shown.Count);
        Assert.All(shown.Zip(shown.Skip(1), (a, b) => b - a), step => Assert.InRange(step, 3, 4));
    }

    [Theory]
    [InlineData(4.9f, false)]
    [InlineData(5.1f, true)]
    public void The_decline_button_takes_taps_only_from_five_seconds_into_the_reward_sequence(float tapAt, bool flies)
    {
        using var game = new GameFixture();
        var ui = Win(game, 3, 7, stars: 0);
        var panel = ui.coinsThisLevelPanel!.transform;
        // The panel leaving zero scale marks the start. From there 4.9 seconds become 293 steps
        // and 5.1 seconds 305, one fewer than the full count for the frame already passed.
        Assert.True(game.StepUntil(() => panel.localScale.X > 0f, 60 * 5), "the reward sequence never started");
        // The sequence has moved by one frame when its first step shows.
        game.Steps((int)MathF.Round((tapAt - Frame) / Frame));

        game.Finger.Tap(ui.coinsNoThanksButton!);
        // For the early tap this wait runs past the five-second mark, so the check also shows that
        // a tap made too soon is not acted on later.
        game.Seconds(1.2f);

        Assert.Equal(!flies, ui.coins6xButton!.gameObject.activeSelf);
        Assert.Equal(!flies, ui.coinsNoThanksButton!.gameObject.activeSelf);
        Assert.Equal(flies, ui.coinsSmallList.Any(c => c.gameObject.activeSelf));
    }

    private static UIHandler Win(GameFixture game, int scene, int pickups, int stars)
    {
        game.Open(scene);
        game.Steps(5);
        RevealStage();
        // The first touch starts the run, as in play; a later tap on the panel would start it otherwise.
        game.Finger.Tap(ScriptedFinger.Centre);
        game.Steps(3);
        // Pickups are counted before LevelFinished, so that they are part of the reward it starts.
        for (int i = 0; i < pickups; i++) LevelManager.instance!.CoinCollected();
        LevelManager.instance!.LevelFinished(true, stars);
        return GameFixture.Ui;
    }

    /// <summary>Switches the stage on as the reveal volume does when the runner passes it.</summary>
    internal static void RevealStage() => GameObject.FindIncludingInactive(EnableObjectsAtTheEnd.FashionSetRootName)!.SetActive(true);

    private static void WaitForDecline(GameFixture game, UIHandler ui)
    {
        var decline = ui.coinsNoThanksButton!;
        Assert.True(game.StepUntil(() => decline.IsInteractable() && decline.GetComponent<CanvasGroup>()!.interactable, 60 * 10), "the offer could never be declined");
        game.Seconds(0.2f);
    }

    /// <summary>
    /// Appends a value only when it differs from the last one, so 7, 7, 42, 42 is kept as 7, 42,
    /// and a value that comes back later is recorded again. The list must already hold its starting
    /// value, since reading the last element of an empty list throws.
    /// </summary>
    private static bool AddIfChanged<T>(List<T> seen, T value)
    {
        if (EqualityComparer<T>.Default.Equals(seen[^1], value)) return false;
        seen.Add(value);
        return true;
    }
}
