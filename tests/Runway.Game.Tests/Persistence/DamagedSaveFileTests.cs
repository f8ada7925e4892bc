/*
 * Feeds damaged save files to the loaders and checks three things: the object in memory stays as
 * it was, one log line is written, and the file is moved aside with its bytes unchanged. Most
 * inputs come from StringFile in the fixture, either with one byte altered by With, cut short, or
 * wrapped around text that is unsuitable as JSON. AssertSetAside finds the kept copy and ends in
 * AssertClosed, which deletes it, so it has to be the last check on a file.
 */
using System.Text;

namespace Runway.Game.Tests.Persistence;

public sealed class DamagedSaveFileTests : SaveFixture
{
    private const string ValidPlayerText = "{\"hasCompletedFashionTutorial\":true,\"hasRatedGame\":true}";

    /// <summary>A class record as root: a library, a class with one string member, the end record.</summary>
    private static readonly byte[] ClassRoot =
    {
        0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00,
        0x0C, 0x02, 0x00, 0x00, 0x00, 0x01, 0x4C,
        0x05, 0x01, 0x00, 0x00, 0x00, 0x01, 0x43, 0x01, 0x00, 0x00, 0x00, 0x01, 0x73, 0x01, 0x02, 0x00, 0x00, 0x00,
        0x06, 0x03, 0x00, 0x00, 0x00, 0x01, 0x76,
        0x0B,
    };

    public static TheoryData<string, byte[]> DamagedPlayerFiles()
    {
        // The text is 56 bytes, so its length fits in one byte at offset 22 and the file has 22 +
        // 1 + 56 + 1 = 80 bytes. The offsets below rely on that; a text of 128 bytes or more would
        // need a second length byte.
        var valid = StringFile(ValidPlayerText);
        var data = new TheoryData<string, byte[]>
        {
            { "empty", Array.Empty<byte>() },
            { "major version 2", With(valid, 9, 2) },
            { "minor version 1", With(valid, 13, 1) },
            { "root id 2", With(valid, 1, 2) },
            { "no header record", With(valid, 0, 0x01) },
            { "object id 0", With(valid, 18, 0) },
            { "unknown record type", With(valid, 17, 0x7F) },
            { "length past the end", With(valid, 22, 0x7F) },
            { "no end record", With(valid, valid.Length - 1, 0x00) },
            { "bytes after the end", [.. valid, 0x0B] },
            { "a class record as root", ClassRoot },
            { "invalid UTF-8", StringFile(new byte[] { 0x7B, 0x22, 0xFF, 0x22, 0x3A, 0x31, 0x7D }) },
            { "cut in the middle of a character", StringFile(Encoding.UTF8.GetBytes("{\"é\":1}")[..4]) },
            { "not JSON", StringFile("hasRatedGame=true") },
            { "truncated JSON", StringFile("{\"hasCompletedFashionTutorial\":true") },
            { "JSON array", StringFile("[true,true]") },
            { "JSON string", StringFile("\"{}\"") },
            { "JSON null", StringFile("null") },
            { "number for a flag", StringFile("{\"hasCompletedFashionTutorial\":true,\"hasRatedGame\":1}") },
            { "text for a flag", StringFile("{\"hasCompletedFashionTutorial\":\"true\"}") },
            { "null for a flag", StringFile("{\"hasRatedGame\":null,\"hasCompletedFashionTutorial\":true}") },
            { "plain text file", Encoding.UTF8.GetBytes(ValidPlayerText) },
        };
        // Cuts run from 1 to 79 bytes. Zero is the "empty" case above, and the uncut file is
        // valid, so it must stay out.
        for (int cut = 1; cut < valid.Length; cut++) data.Add($"truncated at {cut}", valid[..cut]);
        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedPlayerFiles))]
    public void A_damaged_player_file_changes_nothing_is_logged_and_set_aside_byte_for_byte(string kind, byte[] contents)
    {
        WriteFile(PlayerFile, contents);
        // Both flags start false while the valid text sets both true. A loader that applied
        // members as it read them would leave a true behind, for instance where a good flag comes
        // before a number.
        var player = new Player_Data { hasRatedGame = false, hasCompletedFashionTutorial = false };
        SaveLoadGame.playerData = player;

        Assert.Same(player, SaveLoadGame.LoadPlayerData());

        Assert.False(player.hasCompletedFashionTutorial || player.hasRatedGame, kind);
        // One line exactly, and it must hold the file's path, so the log tells which save was
        // damaged.
        Assert.Contains(PlayerFile, Assert.Single(Debug.Lines()));
        AssertSetAside(PlayerFile, contents);
    }

    /// <summary>
    /// Several lists begin with a good 1 before the bad element, so a partly applied list would
    /// show. 2147483648 is one more than an int can hold. In the last text the member appears
    /// twice, and the wrong second value must condemn the file although the first is good.
    /// </summary>
    public static TheoryData<string> DamagedIdTexts => new()
    {
        "{\"m_UnlockedPropsID\":\"1,2\"}",
        "{\"m_UnlockedPropsID\":null}",
        "{\"m_UnlockedPropsID\":{}}",
        "{\"m_UnlockedPropsID\":[1,1.5]}",
        "{\"m_UnlockedPropsID\":[1,2147483648]}",
        "{\"m_UnlockedPropsID\":[1,null]}",
        "{\"m_UnlockedPropsID\":[1,\"2\"]}",
        "{\"m_UnlockedPropsID\":[[1]]}",
        "{\"m_UnlockedPropsID\":[1],\"m_UnlockedPropsID\":true}",
    };

    [Theory]
    [MemberData(nameof(DamagedIdTexts))]
    public void A_props_file_with_a_wrong_member_type_keeps_the_list(string text)
    {
        WriteFile(PropsFile, StringFile(text));
        var db = new FashionPropsDB();
        // The id 8 occurs in none of the texts, so a list of just 8 proves that it was neither
        // cleared, replaced nor added to.
        db.AddUnlockedPropID(8);
        SaveLoadGame.clubPropsDB = db;

        SaveLoadGame.LoadFashionPropsData();

        Assert.Equal(new[] { 8 }, db.UnlockedPropsID);
        Assert.Single(Debug.Lines());
        AssertSetAside(PropsFile, StringFile(text));
    }

    [Theory]
    [MemberData(nameof(DamagedIdTexts))]
    public void A_characters_file_with_a_wrong_member_type_keeps_the_list(string text)
    {
        // Only the member name changes, so the characters loader meets the same wrong values as
        // the props loader.
        WriteFile(CharsFile, StringFile(text.Replace("m_UnlockedPropsID", "m_UnlockedCharactersID")));
        var chars = new FashionCharactersData();
        chars.AddUnlockedCharacterID(8);
        SaveLoadGame.clubCharsData = chars;

        SaveLoadGame.LoadFashionCharactersData();

        Assert.Equal(new[] { 8 }, chars.m_UnlockedCharactersID);
        Assert.Single(Debug.Lines());
        AssertSetAside(CharsFile, StringFile(text.Replace("m_UnlockedPropsID", "m_UnlockedCharactersID")));
    }

    [Fact]
    public void An_empty_string_changes_nothing_and_is_set_aside_as_no_record()
    {
        WriteFile(PlayerFile, StringFile(""));
        // The flag starts true, so a reset to the default would be noticed.
        var player = new Player_Data { hasRatedGame = true };
        SaveLoadGame.playerData = player;

        SaveLoadGame.LoadPlayerData();

        Assert.True(player.hasRatedGame);
        Assert.Contains("empty", Assert.Single(Debug.Lines()));
        AssertSetAside(PlayerFile, StringFile(""));
    }

    [Fact]
    public void A_damaged_file_set_aside_is_not_overwritten_by_the_next_save()
    {
        var damaged = StringFile("{\"m_UnlockedPropsID\":[0,");
        WriteFile(PropsFile, damaged);
        var db = new FashionPropsDB();
        SaveLoadGame.clubPropsDB = db;
        SaveLoadGame.LoadFashionPropsData();

        // The failed load left the list empty, so the save writes only 4. The damaged bytes must
        // still be found beside the new file, in a single copy.
        db.AddUnlockedPropID(4);
        SaveLoadGame.SaveFashionSetData(db);

        Assert.Equal("{\"m_UnlockedPropsID\":[4]}", TextOf(PropsFile));
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(Directory.GetFiles(Path.GetDirectoryName(PropsFile)!, "FasionData.save.damaged-*"))));
    }

    [Fact]
    public void A_valid_file_is_closed_after_loading_too()
    {
        WriteFile(PlayerFile, StringFile(ValidPlayerText));
        SaveLoadGame.playerData = new Player_Data();

        SaveLoadGame.LoadPlayerData();

        Assert.True(SaveLoadGame.playerData.hasRatedGame);
        AssertClosed(PlayerFile);
    }

    private static byte[] With(byte[] bytes, int offset, byte value)
    {
        // The copy leaves the shared valid file untouched; otherwise each case would carry the
        // damage of those before it.
        var copy = (byte[])bytes.Clone();
        copy[offset] = value;
        return copy;
    }

    private static void WriteFile(string path, byte[] contents)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, contents);
    }

    /// <summary>Nothing is left at the name; the bytes are kept whole beside it, and closed.</summary>
    private static void AssertSetAside(string path, byte[] contents)
    {
        Assert.False(File.Exists(path));
        string kept = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".damaged-*"));
        Assert.Equal(contents, File.ReadAllBytes(kept));
        AssertClosed(kept);
    }

    private static void AssertClosed(string path)
    {
        // Opening without sharing throws while a loader still holds the file, which is how a
        // forgotten handle shows. The file is deleted afterwards, so contents must be compared
        // before this call.
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
        }
        File.Delete(path);
        Assert.False(File.Exists(path));
    }
}
