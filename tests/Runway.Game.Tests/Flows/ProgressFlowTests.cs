/*
 * Drives wins, retries, payouts and shutdowns through the running game and compares PlayerPrefs,
 * the on-screen texts and the saved file with the expected level and coins. Win starts and
 * finishes a run, and WinWithOffer builds on it to stop where the reward can be declined. Starting
 * values are stored before the level opens, and the host is disposed before the preferences file
 * is read, since these tests check what shutdown leaves on disk.
 */
using Runway.Tools;

namespace Runway.Game.Tests.Flows;

/// <summary>The stored level and coin balance through wins, retries, payouts and quits, and kept in range.</summary>
public sealed class ProgressFlowTests
{
    [Fact]
    public void A_won_level_retried_is_replayed_under_its_own_number_and_never_moves_the_stored_level_twice()
    {
        using var game = new GameFixture();
        PlayerPrefs.SetInt("levelNo", 7);
        Win(game, 7);
        Assert.Equal(8, PlayerPrefs.GetInt("levelNo"));

        GameFixture.Ui.RetryLevel();
        game.Steps(3);
        Assert.Equal(7, GameFixture.ActiveScene);
        Assert.Equal("LEVEL 07", GameFixture.Ui.levelNoText!.text);
        // A null scene keeps the level the retry has just loaded, so this win is the replay of
        // level 7; counting it again would store 9.
        Win(game, scene: null);
        Assert.Equal(8, PlayerPrefs.GetInt("levelNo"));

        GameFixture.Ui.RetryLevel();
        game.Steps(3);
        game.Host.Dispose();

        Assert.Contains("\"levelNo\":8", File.ReadAllText(game.Data.File(PlayerPrefs.FileName)));
    }

    [Fact]
    public void A_payout_landing_while_another_flies_keeps_its_coins()
    {
        using var game = new GameFixture();
        PlayerPrefs.SetInt("coins", 50);
        var decline = WinWithOffer(game);

        var stagePanel = EngineObject.FindFirstObjectByType<UIFashionPanel>(includeInactive: true)!;
        RewardedOffer.Ask(stagePanel);
        // The reward callback is raised directly, without playing a video; the four seconds that
        // follow let its 100 coins land before the decline starts the second payout.
        stagePanel.OnRewardVideoComplete();
        game.Seconds(4f);
        Assert.Equal(150, PlayerPrefs.GetInt("coins"));
        game.Finger.Tap(decline);
        game.Seconds(5f);

        // Seven pickups are worth 35, so 50 + 100 + 35 gives 185. A level reward added to the
        // balance from before the free coins would leave 85.
        Assert.Equal(150 + 35, PlayerPrefs.GetInt("coins"));
    }

    [Fact]
    public void Quitting_while_the_reward_coins_fly_stores_the_reward()
    {
        using var game = new GameFixture();
        PlayerPrefs.SetInt("coins", 10);
        var decline = WinWithOffer(game);
        game.Seconds(0.2f);
        game.Finger.Tap(decline);
        game.Seconds(1.5f);
        // The balance is still 10 in mid-flight, so the 45 found in the file (10 + 35) must have
        // been stored by the shutdown.
        Assert.Equal(10, PlayerPrefs.GetInt("coins"));

        game.Host.Dispose();

        Assert.Contains("\"coins\":45", File.ReadAllText(game.Data.File(PlayerPrefs.FileName)));
    }

    [Theory]
    [InlineData(-3, -50, "LEVEL 01", 0, 2)]
    [InlineData(0, 0, "LEVEL 01", 0, 2)]
    [InlineData(int.MaxValue, int.MaxValue, "LEVEL 2147483647", int.MaxValue, int.MaxValue)]
    public void Stored_values_out_of_range_read_as_the_nearest_in_range_and_a_win_never_wraps(int level, int coins, string header, int balance, int after)
    {
        using var game = new GameFixture();
        PlayerPrefs.SetInt("levelNo", level);
        PlayerPrefs.SetInt("coins", coins);

        // The scene is chosen from at least 1, so the rows with -3 and 0 open level 1's scene
        // while the raw value stays in PlayerPrefs for the game to correct.
        game.Open(LevelScenes.SceneFor(Math.Max(1, level)));
        game.Steps(3);
        Assert.Equal(header, GameFixture.Ui.levelNoText!.text);
        Assert.Equal(balance, CoinWallet.Balance);
        Win(game, scene: null);
        game.Seconds(GameFixture.Ui.winDelay + 0.2f);

        Assert.Equal(after, PlayerPrefs.GetInt("levelNo"));
        Assert.Equal(balance.ToString(System.Globalization.CultureInfo.InvariantCulture), GameFixture.Ui.coinsText!.text);
    }

    [Fact]
    public void Stored_ids_outside_the_stage_are_ignored()
    {
        using var game = new GameFixture();
        var props = new FashionPropsDB();
        // One valid id is stored behind two invalid ones, so the check also shows that -1 and 99
        // do not stop prop 2 from being restored.
        foreach (int id in new[] { -1, 99, 2 }) props.AddUnlockedPropID(id);
        SaveLoadGame.SaveFashionSetData(props);
        var dancers = new FashionCharactersData();
        dancers.m_UnlockedCharactersID.AddRange([-5, 1000]);
        SaveLoadGame.SaveFashionCharsData(dancers);

        Win(game, 3);
        game.Steps(3);

        var stage = FashionSetMain.instance!;
        Assert.Equal(new[] { false, false, true }, stage.fashionPropsList.Take(3).Select(p => p!.isUnlocked));
        // The dancer ids -5 and 1000 are covered only here, because the flags above look at props
        // alone.
        Assert.Equal(0, Debug.ExceptionCount);
    }

    [Theory]
    [InlineData(-5f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_remote_price_that_is_negative_or_not_finite_keeps_the_built_in_price(float remote)
    {
        using var game = new GameFixture(tuning: new Dictionary<string, float> { ["ClubDanceFloorCost"] = remote });

        Win(game, 3);

        var floor = FashionSetMain.instance!.fashionPropsList[0]!;
        Assert.Equal(floor.myCostDefault, floor.myCost);
        // Equality alone would also hold if both costs were zero or NaN; this comparison rejects
        // both.
        Assert.True(floor.myCost > 0f);
    }

    /// <summary>Level 3 won with seven coins (a reward of 35), up to the moment its offer can be declined.</summary>
    private static Button WinWithOffer(GameFixture game)
    {
        var decline = Win(game, 3, pickups: 7).coinsNoThanksButton!;
        Assert.True(game.StepUntil(() => decline.GetComponent<CanvasGroup>()!.interactable, 60 * 10), "the offer never came");
        return decline;
    }

    /// <summary>The level in the given scene (or the one loaded) won, with coins picked up; its stage revealed.</summary>
    private static UIHandler Win(GameFixture game, int? scene, int pickups = 0)
    {
        // With null the loaded scene is kept, which lets a test win a level it reached by a retry
        // or opened itself.
        if (scene is { } s)
        {
            game.Open(s);
            game.Steps(5);
        }
        // The stage is switched on before the level finishes, because callers read
        // FashionSetMain.instance straight after the win.
        RewardPanelFlowTests.RevealStage();
        game.Finger.Tap(ScriptedFinger.Centre);
        game.Steps(3);
        for (int i = 0; i < pickups; i++) LevelManager.instance!.CoinCollected();
        LevelManager.instance!.LevelFinished(true, 1);
        game.Steps(2);
        return GameFixture.Ui;
    }
}
