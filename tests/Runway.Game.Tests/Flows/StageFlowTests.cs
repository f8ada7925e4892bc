/*
 * Plays the stage of a won level: buying props, restoring saved ones, leaving, earning free coins
 * and going through the tutorial. OnStage sets the balance, wins a scene and normally moves the
 * camera on to the stage, after which TapProp and TapAt turn world points into finger taps. Those
 * taps depend on the current camera, so the camera move must have ended first. Purchases are also
 * checked through Stored, which reads the files on disk rather than the game's memory, and saved
 * records are written before the scene that loads them is opened.
 */
using System.Globalization;
using System.Numerics;
using Runway.Tools;

namespace Runway.Game.Tests.Flows;

/// <summary>The stage of a real level scene after a win: purchases through taps, the restored stage, leaving it, free coins.</summary>
public class StageFlowTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void A_prop_of_ten_and_a_half_leaves_eighty_nine_and_a_half_on_stage_and_stores_eighty_nine()
    {
        using var game = new GameFixture();
        var stage = OnStage(game, balance: 100);
        var prop = stage.fashionPropsList[2]!;
        // The price is changed on the live prop. Its fraction is dropped in the popup, which shows
        // 10, but not in the payment, which leaves 100 - 10.5 = 89.5.
        prop.myCost = 10.5f;
        var panel = stage.m_FashionSetUI!;

        TapProp(game, prop);
        Assert.True(panel.askBuyPopupCanvasGrp!.interactable, "no purchase popup");
        Assert.Equal("10", panel.askBuyPopupCoinsText!.text);
        game.Seconds(0.4f);
        var counter = new List<string> { panel.fashionCoinsText!.text };
        game.Finger.Tap(panel.askYesButton!);
        for (int i = 0; i < 60 * 4; i++)
        {
            game.Step();
            // Only changes are recorded, so the list holds the sequence of texts the player sees
            // and not one entry per frame.
            if (counter[^1] != panel.fashionCoinsText.text) counter.Add(panel.fashionCoinsText.text);
        }

        // Stage and panel each keep their own balance, and both must hold the fraction; only the
        // stored integer drops it, from 89.5 to 89.
        Assert.Equal(89.5f, stage.playerCoins);
        Assert.Equal(89.5f, panel.playerCoins);
        Assert.Equal(89, PlayerPrefs.GetInt("coins"));
        var shown = counter.Select(t => int.Parse(t, CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(100, shown[0]);
        Assert.Equal(89, shown[^1]);
        // Equality with the list sorted downwards shows that the counter never rises on its way
        // from 100 to 89.
        Assert.Equal(shown.OrderByDescending(v => v), shown);
        Assert.Contains(2, StoredProps(game).UnlockedPropsID);
    }

    /// <summary>
    /// The limit is inclusive: with 100 coins a price of 100 can be paid and 101 cannot.
    /// </summary>
    [Theory]
    [InlineData(101f, true)]
    [InlineData(100f, false)]
    public void A_prop_dearer_than_the_balance_opens_the_no_money_popup_and_one_at_the_balance_the_purchase_popup(float cost, bool noMoney)
    {
        using var game = new GameFixture();
        var stage = OnStage(game, balance: 100);
        var prop = stage.fashionPropsList[2]!;
        prop.myCost = cost;

        TapProp(game, prop);

        var panel = stage.m_FashionSetUI!;
        Assert.Equal(noMoney, panel.noMoneyPopupCanvasGrp!.interactable);
        Assert.Equal(!noMoney, panel.askBuyPopupCanvasGrp!.interactable);
        // The tapped prop becomes the selected one in both cases, even when it cannot be paid for.
        Assert.Same(prop, stage.SelectedFashionProp);
    }

    [Fact]
    public void Yes_tapped_twice_buys_once()
    {
        using var game = new GameFixture();
        var stage = OnStage(game, balance: 100);
        var prop = stage.fashionPropsList[2]!;
        prop.myCost = 10f;
        var panel = stage.m_FashionSetUI!;
        TapProp(game, prop);
        game.Seconds(0.4f);

        game.Finger.Tap(panel.askYesButton!);
        // A few frames pass between the taps, so the second arrives while the first purchase is
        // under way. Buying twice would leave 80 coins.
        game.Steps(3);
        game.Finger.Tap(panel.askYesButton!);
        game.Seconds(4f);

        Assert.Equal(90, PlayerPrefs.GetInt("coins"));
        Assert.Equal(90f, stage.playerCoins);
        // The whole list is compared, so an id stored twice fails as well as a missing one.
        Assert.Equal(new[] { 2 }, StoredProps(game).UnlockedPropsID);
    }

    /// <summary>
    /// The first list holds prop ids and the second dancer ids. The judges are expected in the
    /// first row only; the second has a prop bought and still shows none.
    /// </summary>
    [Theory]
    [InlineData("0,1,3", "2,4", true)]
    [InlineData("2", "1", false)]
    [InlineData("", "", false)]
    public void Start_up_restores_bought_props_the_judges_and_the_dancers_from_the_files_with_those_the_props_owe(string props, string chars, bool judges)
    {
        using var game = new GameFixture();
        var bought = Ids(props);
        var dancers = Ids(chars);
        var db = new FashionPropsDB();
        foreach (int id in bought) db.AddUnlockedPropID(id);
        SaveLoadGame.SaveFashionSetData(db);
        var cast = new FashionCharactersData();
        cast.m_UnlockedCharactersID.AddRange(dancers);
        SaveLoadGame.SaveFashionCharsData(cast);

        // The scene opens only after both records are on disk, since the start-up under test reads
        // them.
        game.Open(3);
        game.Steps(5);
        RewardPanelFlowTests.RevealStage();
        game.Steps(2);

        var stage = FashionSetMain.instance!;
        for (int i = 0; i < stage.fashionPropsList.Length; i++)
            Assert.Equal(bought.Contains(i), stage.fashionPropsList[i]!.isUnlocked);
        Assert.All(stage.centerJudgesList, j => Assert.Equal(judges, j!.activeSelf));
        // A dancer is due if saved or if listed by a bought prop. The set merges the two sources,
        // because the same dancer may come from both.
        var owed = dancers.Concat(bought.SelectMany(p => stage.fashionPropsList[p]!.charsIndex)).ToHashSet();
        for (int i = 0; i < stage.fashionCharactersList.Length; i++)
            Assert.Equal(owed.Contains(i), stage.fashionCharactersList[i]!.activeSelf);
        // The dancers owed by props must have been added to the file too, not just shown on the
        // stage.
        Assert.Equal(owed.Order(), StoredDancers(game).m_UnlockedCharactersID.Order());
        // Checked in one direction only: without prop 0 the player's figure must be hidden, while
        // nothing is asserted when that prop is bought.
        if (!bought.Contains(0)) Assert.False(stage.playerFashionController!.gameObject.activeSelf);
    }

    [Fact]
    public void Leaving_puts_the_camera_back_where_it_was_with_its_field_of_view_and_refreshes_the_header()
    {
        using var game = new GameFixture();
        // Staying off the stage at first lets the test give the camera a pose of its own, which
        // the later return must restore.
        var stage = OnStage(game, balance: 100, enter: false);
        var camera = Camera.main!;
        var pos = new Vector3(1f, 5f, -3f);
        var euler = new Vector3(20f, 10f, 0f);
        camera.transform.position = pos;
        camera.transform.eulerAngles = euler;
        camera.fieldOfView = 50f;
        stage.MoveCameraToFashionSet();
        game.Seconds(2.2f);
        Assert.Equal(FashionSetMain.StageFieldOfView, camera.fieldOfView);
        // The balance changes while the stage is open, so a header showing 777 proves it was read
        // again on leaving and did not keep the earlier 100.
        PlayerPrefs.SetInt("coins", 777);

        game.Finger.Tap(stage.m_FashionSetUI!.fashionBackButton!);
        game.Seconds(1.1f);

        Assert.True(Vector3.Distance(pos, camera.transform.position) < 1e-3f, $"camera at {camera.transform.position}");
        Assert.True(Vector3.Distance(euler, camera.transform.eulerAngles) < 1e-2f, $"camera turned {camera.transform.eulerAngles}");
        Assert.Equal(50f, camera.fieldOfView);
        Assert.Equal("777", GameFixture.Ui.coinsText!.text);
    }

    /// <summary>
    /// The 100 coins are split evenly and shown without fractions. Twenty coins add 5 each; three
    /// add 33.33 each, so from 10 the counter shows 43, 76 and 110.
    /// </summary>
    [Theory]
    [InlineData(20, 50, "55,60,65,70,75,80,85,90,95,100,105,110,115,120,125,130,135,140,145,150")]
    [InlineData(3, 10, "43,76,110")]
    [InlineData(3, 50, "83,116,150")]
    [InlineData(3, 100, "133,166,200")]
    public void Free_coins_pay_exactly_a_hundred_whatever_the_number_of_coins(int coins, int balance, string landings)
    {
        using var game = new GameFixture();
        var stage = OnStage(game, balance);
        var panel = stage.m_FashionSetUI!;
        // The number of coins is set before the button is tapped, so that the payout is divided by
        // it.
        SetCoinCount(panel, coins);
        var counter = new List<string> { panel.fashionCoinsText!.text };
        var stored = new List<int> { PlayerPrefs.GetInt("coins") };

        // The test closes the video itself through CompleteShowing, so the finger must not do so
        // first.
        game.Finger.ClosesAds = false;
        game.Finger.Tap(panel.fashionAdButton!);
        Assert.True(game.StepUntil(() => AdService.Showing == AdShowKind.Rewarded, 60 * 5), "no rewarded video showed");
        Assert.True(game.StepUntil(() => AdService.CanCloseShowing, 60 * 60), "the video never finished");
        AdService.CompleteShowing(watched: true);
        for (int i = 0; i < 60 * 5; i++)
        {
            game.Step();
            if (counter[^1] != panel.fashionCoinsText.text) counter.Add(panel.fashionCoinsText.text);
            if (stored[^1] != PlayerPrefs.GetInt("coins")) stored.Add(PlayerPrefs.GetInt("coins"));
        }

        // The first entry is the balance before the payout, so it is left out of the comparison
        // with the landings.
        Assert.Equal(landings.Split(','), counter.Skip(1));
        // Three shares of a third summed in single precision fall a hair short of 100 from some balances; still +100.
        Assert.Equal(new[] { balance, balance + 100 }, stored);
        Assert.Equal(stage.playerCoins, panel.playerCoins);
    }

    [Fact]
    public void The_tutorial_runs_from_the_next_button_of_scene_two_to_the_stage_next_button_popping_in()
    {
        using var game = new GameFixture();
        game.Open(2);
        game.Steps(5);
        RewardPanelFlowTests.RevealStage();
        game.Finger.Tap(ScriptedFinger.Centre);
        game.Steps(3);
        LevelManager.instance!.LevelFinished(true, 1);
        StageVisit.DeclineAndGoOn(game, GameFixture.Ui);
        game.Seconds(2.2f);
        var stage = FashionSetMain.instance!;
        var panel = stage.m_FashionSetUI!;
        Assert.True(stage.isTutorialMode);
        // In tutorial mode the first prop alone accepts taps.
        Assert.Equal(new[] { true }.Concat(Enumerable.Repeat(false, stage.fashionPropsList.Length - 1)), stage.fashionPropsList.Select(p => p!.isClickable));

        // This tap aims at the price tag, whereas TapProp aims at the middle of the prop's
        // collider.
        TapAt(game, stage.fashionPropsList[0]!.priceTagLocation!.position);
        Assert.True(panel.askBuyPopupCanvasGrp!.interactable, "the first prop's purchase popup did not open");
        game.Seconds(0.4f);
        game.Finger.Tap(panel.askYesButton!);
        var floor = stage.fashionPropsList[0]!;
        Assert.True(game.StepUntil(() => floor.isUnlocked, 60 * 3), "the dance floor was never bought");
        // Bought is stored whole: the prop, its dancers and the tutorial counted as done, before the showcase unlocks it.
        Assert.True(StoredPlayer(game).hasCompletedFashionTutorial, "the tutorial was not saved with the purchase");
        Assert.Contains(0, StoredProps(game).UnlockedPropsID);
        Assert.All(floor.charsIndex, id => Assert.Contains(id, StoredDancers(game).m_UnlockedCharactersID));
        // The listener is attached after the purchase is stored and before the showcase ends,
        // which separates being bought from being unlocked.
        FashionProp? unlocked = null;
        Action<FashionProp> listener = p => unlocked = p;
        FashionProp.OnFashionPropUnlocked += listener;
        try
        {
            Assert.True(game.StepUntil(() => unlocked is not null, 60 * 5), "the showcase never unlocked the dance floor");
        }
        finally
        {
            // The event is static, so a listener left attached would outlive this test and be
            // called during later ones.
            FashionProp.OnFashionPropUnlocked -= listener;
        }
        Assert.Same(floor, unlocked);
        float unlockAt = Time.time;

        var next = panel.fashionNextButton!;
        Assert.True(game.StepUntil(() => next.gameObject.activeSelf, 60 * 6), "the stage's next button never came");
        // Four seconds are expected from the unlock to the button. Both moments are noticed at
        // frame steps, hence one frame of slack below and two above.
        Assert.InRange(Time.time - unlockAt, 4f - Frame, 4f + 2 * Frame);
        game.Seconds(0.6f);
        Assert.Equal(1f, next.transform.localScale.X, 3);
        Assert.False(stage.isTutorialMode);
        Assert.True(stage.wasTutorialMode);
        Assert.False(panel.fashionBackButton!.gameObject.activeSelf);
        Assert.True(stage.playerFashionController!.gameObject.activeSelf);
    }

    /// <summary>A won level three after its reward, with the player carried onto the stage unless told otherwise.</summary>
    internal static FashionSetMain OnStage(GameFixture game, int balance, bool enter = true, int scene = 3)
    {
        PlayerPrefs.SetInt("coins", balance);
        game.Open(scene);
        game.Steps(5);
        RewardPanelFlowTests.RevealStage();
        game.Finger.Tap(ScriptedFinger.Centre);
        game.Steps(3);
        // The level is won without pickups, so no reward is added and the stage opens with exactly
        // the balance given.
        LevelManager.instance!.LevelFinished(true, 0);
        game.Seconds(GameFixture.Ui.winDelay + 1.5f);
        var stage = FashionSetMain.instance!;
        if (!enter) return stage;
        stage.MoveCameraToFashionSet();
        // Lets the camera finish its move; a tap projected during it would miss its target.
        game.Seconds(2.2f);
        return stage;
    }

    internal static void TapProp(GameFixture game, FashionProp prop) => TapAt(game, prop.GetComponent<BoxCollider>()!.WorldCenter);

    private static void TapAt(GameFixture game, Vector3 world)
    {
        // The projection uses the camera as it stands now, so the point is worked out anew for
        // every tap.
        var screen = Camera.main!.WorldToScreenPoint(world);
        game.Finger.Tap(new Vector2(screen.X, screen.Y));
        game.Steps(3);
    }

    /// <summary>
    /// Shortens the list from its end or fills it with copies of the first coin under the same
    /// parent. At least one coin must remain, since coins[0] is read after the cut. Coins taken off
    /// the list are not destroyed.
    /// </summary>
    private static void SetCoinCount(UIFashionPanel panel, int count)
    {
        var coins = panel.coinsSmallList;
        if (count < coins.Count) coins.RemoveRange(count, coins.Count - count);
        var template = coins[0];
        while (coins.Count < count)
            coins.Add(EngineObject.Instantiate(template.gameObject, template.transform.parent).GetComponent<UINode>()!);
    }

    /// <summary>
    /// The empty text is handled apart because Split would return one empty piece, which int.Parse
    /// rejects.
    /// </summary>
    private static int[] Ids(string list) =>
        list.Length == 0 ? Array.Empty<int>() : list.Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();

    internal static FashionPropsDB StoredProps(GameFixture game) =>
        Stored(game, SaveLoadGame.clubPropsDataFileName, new FashionPropsDB(), RecordJson.Apply);

    internal static Player_Data StoredPlayer(GameFixture game) =>
        Stored(game, SaveLoadGame.playerDataFileName, new Player_Data(), RecordJson.Apply);

    internal static FashionCharactersData StoredDancers(GameFixture game) =>
        Stored(game, SaveLoadGame.clubCharsDataFileName, new FashionCharactersData(), RecordJson.Apply);

    /// <summary>The record as its file on the disk holds it, read apart from the game's own loading.</summary>
    private static T Stored<T>(GameFixture game, string fileName, T record, Func<T, string, string?> apply)
    {
        string path = game.Data.File(fileName.TrimStart('/'));
        // A file never written yields the fresh record passed in, so a test expecting nothing
        // stored passes and one expecting an id fails on its own check.
        if (!File.Exists(path)) return record;
        string? text = SaveFileFormat.Decode(File.ReadAllBytes(path), out string? problem);
        Assert.True(text is not null && apply(record, text) is null, $"{path}: {problem}");
        return record;
    }
}
