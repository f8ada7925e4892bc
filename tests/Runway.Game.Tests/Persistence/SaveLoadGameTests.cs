/*
 * Pins the bytes, the JSON text and the failure behaviour of the three saved records: player
 * flags, unlocked props and unlocked characters. Most tests save through SaveLoadGame, then read
 * the file back raw or through TextOf, or load it into a record assigned beforehand. The loaders
 * fill that assigned record, so a test has to set it before it calls them. The records, the fault
 * hooks and the log are static state shared between tests, which is why each injected fault is
 * cleared in a finally block.
 */
namespace Runway.Game.Tests.Persistence;

public sealed class SaveLoadGameTests : SaveFixture
{
    /// <summary>
    /// The expected size adds up as a 22-byte preamble, one length byte, 58 bytes of text and one
    /// closing byte 0x0B, which makes 82. The length byte 0x3A is 58, so changing a field name or a
    /// default value changes both the length and the total.
    /// </summary>
    [Fact]
    public void The_first_player_file_is_the_82_bytes_of_the_authored_flags()
    {
        SaveLoadGame.SavePlayerData(new Player_Data());

        const string text = "{\"hasCompletedFashionTutorial\":false,\"hasRatedGame\":false}";
        byte[] expected = [.. Preamble, 0x3A, .. System.Text.Encoding.ASCII.GetBytes(text), 0x0B];
        Assert.Equal(82, expected.Length);
        Assert.Equal(expected, File.ReadAllBytes(PlayerFile));
        Assert.True(SaveLoadGame.CheckForPlayerDataFile());
    }

    /// <summary>
    /// A length above 127 no longer fits in seven bits, so it takes two bytes, low group first with
    /// the high bit set: 130 is 128 + 2, giving 0x82 then 0x01. The 130 characters are 24 of fixed
    /// JSON, 68 digits (10 single-digit and 29 two-digit ids) and 38 commas.
    /// </summary>
    [Fact]
    public void Thirty_nine_props_take_a_two_byte_length_and_read_back()
    {
        var db = new FashionPropsDB();
        for (int id = 0; id < 39; id++) db.AddUnlockedPropID(id);

        SaveLoadGame.SaveFashionSetData(db);

        byte[] bytes = File.ReadAllBytes(PropsFile);
        Assert.Equal(new byte[] { 0x82, 0x01 }, bytes[22..24]);
        // Text, two length bytes, then the 22 bytes of preamble and the one closing byte.
        Assert.Equal(130 + 2 + 23, bytes.Length);
        var loaded = new FashionPropsDB();
        // The loader fills and returns whatever record is assigned here, so the same instance has
        // to come back.
        SaveLoadGame.clubPropsDB = loaded;
        Assert.Same(loaded, SaveLoadGame.LoadFashionPropsData());
        Assert.Equal(Enumerable.Range(0, 39), loaded.UnlockedPropsID);
    }

    /// <summary>
    /// An empty list is still written as [] and a false flag is still written out, so a saved file
    /// names each member of its record.
    /// </summary>
    [Fact]
    public void Each_record_is_written_as_compact_json_in_field_order()
    {
        var db = new FashionPropsDB();
        db.AddUnlockedPropID(0);
        db.AddUnlockedPropID(1);
        SaveLoadGame.SaveFashionSetData(db);
        SaveLoadGame.SaveFashionCharsData(new FashionCharactersData());
        SaveLoadGame.SavePlayerData(new Player_Data { hasCompletedFashionTutorial = true });

        Assert.Equal("{\"m_UnlockedPropsID\":[0,1]}", TextOf(PropsFile));
        Assert.Equal("{\"m_UnlockedCharactersID\":[]}", TextOf(CharsFile));
        Assert.Equal("{\"hasCompletedFashionTutorial\":true,\"hasRatedGame\":false}", TextOf(PlayerFile));
    }

    [Fact]
    public void Loading_fills_the_assigned_records_in_place()
    {
        var chars = new FashionCharactersData();
        // The ids are deliberately out of order: a load that sorted them would fail the last
        // assertion.
        chars.m_UnlockedCharactersID.AddRange(new[] { 4, 1, 7 });
        SaveLoadGame.SaveFashionCharsData(chars);
        SaveLoadGame.SavePlayerData(new Player_Data { hasCompletedFashionTutorial = true, hasRatedGame = true });

        var player = new Player_Data();
        var held = new FashionCharactersData();
        // Taken before the load, so the final check proves that the existing list object was
        // filled. Code that holds a reference to the list would miss the ids if loading swapped in
        // a new one.
        var heldList = held.m_UnlockedCharactersID;
        SaveLoadGame.SetPlayerDataInstance(player);
        SaveLoadGame.SetFashionCharsDataInstance(held);

        Assert.Same(player, SaveLoadGame.LoadPlayerData());
        Assert.Same(held, SaveLoadGame.LoadFashionCharactersData());
        Assert.True(player.hasCompletedFashionTutorial && player.hasRatedGame);
        Assert.Equal(new[] { 4, 1, 7 }, heldList);
    }

    [Fact]
    public void A_missing_file_or_record_leaves_everything_as_it_was()
    {
        // A flag that differs from its default, so a load that reset the record would show.
        var player = new Player_Data { hasRatedGame = true };
        SaveLoadGame.playerData = player;

        Assert.False(SaveLoadGame.CheckForPlayerDataFile());
        Assert.Same(player, SaveLoadGame.LoadPlayerData());
        Assert.True(player.hasRatedGame);
        // No props or characters record is assigned in this test, so these loaders have nothing to
        // return but null, and they log nothing about it.
        Assert.Null(SaveLoadGame.LoadFashionPropsData());
        Assert.Null(SaveLoadGame.LoadFashionCharactersData());
        Assert.Empty(Debug.Lines());
    }

    /// <summary>
    /// Each row starts from tutorial false and rated true, so {} must give false and true again.
    /// Unknown members are skipped with whatever they nest, a repeated member takes its last value
    /// (true then false gives false), and neither whitespace nor member order matters.
    /// </summary>
    [Theory]
    [InlineData("{\"hasCompletedFashionTutorial\":true}", true, true)]
    [InlineData("{\"hasRatedGame\":false}", false, false)]
    [InlineData("{}", false, true)]
    [InlineData("{\"unknown\":[1,{\"x\":null}],\"hasCompletedFashionTutorial\":true}", true, true)]
    [InlineData("{\"hasCompletedFashionTutorial\":true,\"hasCompletedFashionTutorial\":false}", false, true)]
    [InlineData("{ \"hasRatedGame\" : false ,\n \"hasCompletedFashionTutorial\" : true }", true, false)]
    public void Members_present_replace_fields_and_absent_ones_keep_theirs(string text, bool tutorial, bool rated)
    {
        Directory.CreateDirectory(Application.persistentDataPath);
        File.WriteAllBytes(PlayerFile, StringFile(text));
        var player = new Player_Data { hasRatedGame = true };
        SaveLoadGame.playerData = player;

        SaveLoadGame.LoadPlayerData();

        Assert.Equal(tutorial, player.hasCompletedFashionTutorial);
        Assert.Equal(rated, player.hasRatedGame);
        Assert.Empty(Debug.Lines());
    }

    [Fact]
    public void A_props_file_without_its_member_keeps_the_list()
    {
        Directory.CreateDirectory(Application.persistentDataPath);
        // Well-formed JSON that belongs to a different record: the 9 must not reach the props
        // list, and the 2 already there must survive.
        File.WriteAllBytes(PropsFile, StringFile("{\"m_UnlockedCharactersID\":[9]}"));
        var db = new FashionPropsDB();
        db.AddUnlockedPropID(2);
        SaveLoadGame.clubPropsDB = db;

        SaveLoadGame.LoadFashionPropsData();

        Assert.Equal(new[] { 2 }, db.UnlockedPropsID);
    }

    /// <summary>
    /// The list is saved as it stands, so the duplicate has to be stopped when it is added. Id 0 is
    /// checked because it is an ordinary id that was not unlocked here.
    /// </summary>
    [Fact]
    public void Adding_a_prop_twice_stores_it_once()
    {
        var db = new FashionPropsDB();
        db.AddUnlockedPropID(3);
        db.AddUnlockedPropID(3);
        SaveLoadGame.SaveFashionSetData(db);

        Assert.Equal("{\"m_UnlockedPropsID\":[3]}", TextOf(PropsFile));
        Assert.True(db.IsFashionPropUnlocked(3));
        Assert.False(db.IsFashionPropUnlocked(0));
    }

    [Fact]
    public void Saving_again_replaces_the_file_and_leaves_no_temporary_file()
    {
        var chars = new FashionCharactersData();
        chars.AddUnlockedCharacterID(5);
        SaveLoadGame.SaveFashionCharsData(chars);
        chars.AddUnlockedCharacterID(5);
        chars.AddUnlockedCharacterID(6);
        SaveLoadGame.SaveFashionCharsData(chars);

        Assert.Equal("{\"m_UnlockedCharactersID\":[5,6]}", TextOf(CharsFile));
        // Exact equality on the folder's contents is what catches a leftover temporary file; the
        // lock file is filtered out by SaveFiles.
        Assert.Equal(new[] { CharsFile }, SaveFiles());
    }

    [Fact]
    public void A_failed_save_is_logged_keeps_the_previous_file_and_is_retried_with_the_next()
    {
        SaveLoadGame.SavePlayerData(new Player_Data());
        byte[] before = File.ReadAllBytes(PlayerFile);
        // The hook gets a name and returns the exception to raise. This one ignores the name, so
        // writes fail until the hook is cleared.
        StorageFaults.FailWrite = _ => new IOException("No space left on device", 28);
        try
        {
            SaveLoadGame.SavePlayerData(new Player_Data { hasCompletedFashionTutorial = true });

            // The old bytes must still be whole, so a failed write may not have truncated or
            // partly replaced the file.
            Assert.Equal(before, File.ReadAllBytes(PlayerFile));
            Assert.Contains("the disk is full", Assert.Single(Debug.Lines()));
            Assert.Contains("the disk is full", DataFolder.Notice);
        }
        finally
        {
            StorageFaults.FailWrite = null;
        }

        // Saving a different record is enough to write the player data that failed earlier, and
        // once that succeeds the notice goes away.
        SaveLoadGame.SaveFashionSetData(new FashionPropsDB());

        Assert.Equal("{\"hasCompletedFashionTutorial\":true,\"hasRatedGame\":false}", TextOf(PlayerFile));
        Assert.Null(DataFolder.Notice);
    }

    [Fact]
    public void A_save_file_that_cannot_be_read_is_left_alone_and_the_game_runs_without_saving()
    {
        SaveLoadGame.SavePlayerData(new Player_Data { hasCompletedFashionTutorial = true });
        byte[] stored = File.ReadAllBytes(PlayerFile);
        var player = new Player_Data();
        SaveLoadGame.playerData = player;
        // Only this one file fails to read; null lets the others through.
        StorageFaults.FailRead = name => name == "Settings.JSON" ? new UnauthorizedAccessException("denied") : null;
        try
        {
            SaveLoadGame.LoadPlayerData();
        }
        finally
        {
            StorageFaults.FailRead = null;
        }

        // The fault is already gone here, yet saving must stay off. The record in memory still
        // holds false because the load failed, so writing it would destroy the stored true. The
        // preferences are held back as well, so no second file appears.
        SaveLoadGame.SavePlayerData(player);
        PlayerPrefs.SetInt("coins", 3);
        PlayerPrefs.Save();

        Assert.False(player.hasCompletedFashionTutorial);
        Assert.Equal(stored, File.ReadAllBytes(PlayerFile));
        Assert.Equal(new[] { PlayerFile }, SaveFiles());
        Assert.Contains("Settings.JSON cannot be read (permission denied)", DataFolder.Notice);
    }

    /// <summary>
    /// Each row pairs a delete with the matching existence check and file name, so a delete wired
    /// to the wrong file fails on its own row.
    /// </summary>
    public static TheoryData<Action, Func<bool>, string> Deletes => new()
    {
        { SaveLoadGame.DeletePlayerData, SaveLoadGame.CheckForPlayerDataFile, SaveLoadGame.playerDataFileName },
        { SaveLoadGame.DeleteClubData, SaveLoadGame.CheckForFashionPropsDataFile, SaveLoadGame.clubPropsDataFileName },
        { SaveLoadGame.DeleteClubCharsData, SaveLoadGame.CheckForFashionCharsDataFile, SaveLoadGame.clubCharsDataFileName },
    };

    [Theory]
    [MemberData(nameof(Deletes))]
    public void Deleting_logs_the_path_then_reports_the_file_missing(Action delete, Func<bool> exists, string fileName)
    {
        SaveLoadGame.SavePlayerData(new Player_Data());
        SaveLoadGame.SaveFashionSetData(new FashionPropsDB());
        SaveLoadGame.SaveFashionCharsData(new FashionCharactersData());
        // Joined without a separator, because the logged path is compared character for character.
        string path = Application.persistentDataPath + fileName;

        delete();
        Assert.False(exists());
        // Deleting a file that is already gone does not throw; it only logs the second message.
        delete();

        Assert.Equal(new[] { path + " - File is Deleted!", path + " - No such File Found!" }, Debug.Lines());
        // Three files were saved, so two left means the delete touched no other record.
        Assert.Equal(2, SaveFiles().Length);
    }

    /// <summary>
    /// Zero characters count as both empty and lonely; the lonely state ends at exactly three. Ids
    /// start at 10, so id 10 is unlocked as soon as the count is above zero.
    /// </summary>
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(1, false, true)]
    [InlineData(2, false, true)]
    [InlineData(3, false, false)]
    [InlineData(4, false, false)]
    public void A_fashion_set_with_fewer_than_three_characters_is_lonely(int count, bool empty, bool lonely)
    {
        var chars = new FashionCharactersData();
        for (int i = 0; i < count; i++) chars.AddUnlockedCharacterID(10 + i);

        Assert.Equal(empty, chars.IsFashionSetEmpty);
        Assert.Equal(lonely, chars.IsFashionSetLonely);
        Assert.Equal(count > 0, chars.IsFashionCharacterUnlocked(10));
    }

    /// <summary>
    /// Works on the records in memory only, starting each from a non-default state so that a reset
    /// which skipped a field would show.
    /// </summary>
    [Fact]
    public void The_resets_clear_every_record()
    {
        var player = new Player_Data { hasCompletedFashionTutorial = true, hasRatedGame = true };
        var db = new FashionPropsDB();
        db.AddUnlockedPropID(1);
        var chars = new FashionCharactersData();
        chars.AddUnlockedCharacterID(1);

        player.ResetPlayerData();
        db.ResetFashionPropsDB();
        chars.ResetClubCharData();

        Assert.False(player.hasCompletedFashionTutorial || player.hasRatedGame);
        Assert.Empty(db.UnlockedPropsID);
        Assert.True(chars.IsFashionSetEmpty);
    }

    /// <summary>The files in the data folder besides its lock, by the game's names.</summary>
    private static string[] SaveFiles() =>
        Directory.GetFiles(Application.persistentDataPath)
            .Where(p => Path.GetFileName(p) != DataFolder.LockFileName)
            .Select(p => Application.persistentDataPath + "/" + Path.GetFileName(p)).ToArray();
}
