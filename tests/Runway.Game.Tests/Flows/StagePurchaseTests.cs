/*
 * Runs stage purchases through taps and simulated time, then compares three places: the live stage
 * objects, PlayerPrefs and the files on disk. The first two tests tap a prop, wait for the popup,
 * tap yes and step until the purchase has gone through. The last starts from files written by hand
 * before the stage opens. The stored state is read back through helpers of StageFlowTests, so
 * memory and disk can be seen to differ.
 */
namespace Runway.Game.Tests.Flows;

/// <summary>What a purchase stores, whatever the player taps meanwhile and whatever the disk does.</summary>
public sealed class StagePurchaseTests
{
    [Fact]
    public void The_prop_confirmed_is_the_one_bought_at_its_price_though_another_is_tapped_while_the_popup_closes()
    {
        using var game = new GameFixture();
        var stage = StageFlowTests.OnStage(game, balance: 400);
        var panel = stage.m_FashionSetUI!;
        var table = stage.fashionPropsList[1]!;
        var rig = stage.fashionPropsList[2]!;
        // The popup needs these 0.4 seconds before its yes button is tapped; the prop tapped here
        // is the one the purchase must keep.
        StageFlowTests.TapProp(game, table);
        game.Seconds(0.4f);
        game.Finger.Tap(panel.askYesButton!);

        // Past the reveal, into the fade-out that ends in the purchase.
        Assert.True(game.StepUntil(() => panel.askBuyPopupCanvasGrp!.alpha < 0.9f, 60 * 3), "the popup never closed");
        Assert.True(panel.askBuyPopupCanvasGrp!.blocksRaycasts, "the closing popup let touches through");
        // This tap lands while the fading popup still blocks raycasts, so it must not replace the
        // table as the prop being bought.
        StageFlowTests.TapProp(game, rig);
        game.Seconds(1f);

        Assert.True(table.isUnlocked);
        Assert.False(rig.isUnlocked);
        Assert.Equal(400 - (int)table.myCost, PlayerPrefs.GetInt("coins"));
        // The stored id is the prop's index in fashionPropsList: 1 for the table, whereas the rig
        // would add 2.
        Assert.Equal(new[] { 1 }, StageFlowTests.StoredProps(game).UnlockedPropsID);
        Assert.False(panel.askBuyPopupCanvasGrp.blocksRaycasts);
    }

    [Fact]
    public void A_purchase_on_a_full_disk_is_kept_whole_in_memory_and_stored_once_when_space_returns()
    {
        using var game = new GameFixture();
        var stage = StageFlowTests.OnStage(game, balance: 400);
        var panel = stage.m_FashionSetUI!;
        var table = stage.fashionPropsList[1]!;
        string prefs = game.Data.File(PlayerPrefs.FileName);
        byte[] before = File.ReadAllBytes(prefs);
        // Set only after the stage is open and the file's bytes are copied, so the starting
        // balance of 400 is already on disk and any later change to the file is seen.
        StorageFaults.FailWrite = _ => new IOException("No space left on device", 28);
        try
        {
            StageFlowTests.TapProp(game, table);
            game.Seconds(0.4f);
            game.Finger.Tap(panel.askYesButton!);
            Assert.True(game.StepUntil(() => table.isUnlocked, 60 * 3), "the prop was not bought");
            game.Steps(5);

            Assert.Equal(before, File.ReadAllBytes(prefs));
            Assert.Empty(StageFlowTests.StoredProps(game).UnlockedPropsID);
            Assert.Contains("the disk is full", DataFolder.Notice);
            Assert.Equal(400 - (int)table.myCost, PlayerPrefs.GetInt("coins"));
        }
        finally
        {
            // The hook is static and would outlive this test. It must also be cleared before the
            // host is disposed below, because that is when the held data has to reach the disk.
            StorageFaults.FailWrite = null;
        }

        game.Host.Dispose();

        Assert.Contains($"\"coins\":{400 - (int)table.myCost}", File.ReadAllText(prefs));
        Assert.Equal(new[] { 1 }, StageFlowTests.StoredProps(game).UnlockedPropsID);
        Assert.All(table.charsIndex, id => Assert.Contains(id, StageFlowTests.StoredDancers(game).m_UnlockedCharactersID));
        Assert.Null(DataFolder.Notice);
    }

    [Fact]
    public void Owning_the_dance_floor_counts_as_the_tutorial_done_though_the_player_file_was_damaged()
    {
        using var game = new GameFixture();
        var props = new FashionPropsDB();
        // Prop 0 is the dance floor. It is saved before the stage opens, so ownership comes from
        // the props file alone while the player file is overwritten below.
        props.AddUnlockedPropID(0);
        SaveLoadGame.SaveFashionSetData(props);
        File.WriteAllBytes(game.Data.File(SaveLoadGame.playerDataFileName.TrimStart('/')), [0x00, 0x01, 0x02]);

        StageFlowTests.OnStage(game, balance: 0, enter: false, scene: 2);

        Assert.True(StageFlowTests.StoredPlayer(game).hasCompletedFashionTutorial);
        Assert.True(GameFixture.Ui.designRampHouseButton!.gameObject.activeSelf, "the stage button is hidden");
        Assert.Single(Directory.GetFiles(game.Data.Path, "Settings.JSON.damaged-*"));
    }
}
