/*
 * Checks that integer preferences reach their JSON file at the right moments and come back after a
 * restart. Changes stay in memory until a frame ends, Save is called or the host is disposed, and
 * Restart puts a new host in place of the old one so that the file is read afresh. Tests of
 * damaged files write the file first and then use HasKey or Save to trigger the load. Such a file
 * is kept under another name while the game goes on with what could be read.
 */
using System.Text;
using Runway.Tools;

namespace Runway.Engine.Tests.Storage;

public sealed class PlayerPrefsTests : IDisposable
{
    private static readonly Action[] Scenes = { () => { } };
    /// <summary>
    /// Must come before the host: a game uses the data directory in force when it starts, and
    /// creating a TempDataDir is what sets it.
    /// </summary>
    private readonly TempDataDir dir = new();
    private HeadlessHost host = new(Scenes);

    public void Dispose()
    {
        host.Dispose();
        dir.Dispose();
    }

    private string StoreFile => dir.File(PlayerPrefs.FileName);

    private void Restart()
    {
        host.Dispose();
        host = new HeadlessHost(Scenes);
    }

    [Fact]
    public void Values_survive_a_restart_and_absent_keys_give_the_default()
    {
        PlayerPrefs.SetInt("coins", 1234);
        PlayerPrefs.SetInt("levelNo", -7);
        host.Step();
        Restart();

        Assert.Equal(1234, PlayerPrefs.GetInt("coins"));
        Assert.Equal(-7, PlayerPrefs.GetInt("levelNo", 1));
        Assert.False(PlayerPrefs.HasKey("IsRandomLevel"));
        Assert.Equal(0, PlayerPrefs.GetInt("IsRandomLevel"));
        Assert.Equal(5, PlayerPrefs.GetInt("IsRandomLevel", 5));
    }

    [Fact]
    public void A_change_is_written_at_the_end_of_its_frame()
    {
        PlayerPrefs.SetInt("coins", 10);
        host.Step();
        PlayerPrefs.SetInt("coins", 20);
        Assert.Equal("{\"coins\":10}", File.ReadAllText(StoreFile));

        host.Step();

        Assert.Equal("{\"coins\":20}", File.ReadAllText(StoreFile));
        Assert.False(File.Exists(StoreFile + AtomicFile.TempSuffix));
    }

    [Fact]
    public void Save_writes_at_once()
    {
        PlayerPrefs.SetInt("levelNo", 31);
        PlayerPrefs.Save();
        Assert.Equal("{\"levelNo\":31}", File.ReadAllText(StoreFile));
    }

    [Fact]
    public void A_change_made_after_the_last_frame_is_written_when_the_game_ends()
    {
        PlayerPrefs.SetInt("coins", 99);
        // Dispose of this class ends the host again afterwards, so HeadlessHost has to accept
        // being disposed twice.
        host.Dispose();
        Assert.Equal("{\"coins\":99}", File.ReadAllText(StoreFile));
    }

    [Fact]
    public void The_store_reads_the_data_directory_in_force_after_a_reset()
    {
        PlayerPrefs.SetInt("coins", 5);
        host.Step();
        // The new folder takes effect through the Restart below. StoreFile still points into the
        // first folder, whose file has to stay at 5.
        using var other = new TempDataDir();
        Restart();

        Assert.False(PlayerPrefs.HasKey("coins"));
        PlayerPrefs.SetInt("coins", 6);
        host.Step();
        Assert.Equal("{\"coins\":6}", File.ReadAllText(other.File(PlayerPrefs.FileName)));
        Assert.Equal("{\"coins\":5}", File.ReadAllText(StoreFile));
    }

    [Fact]
    public void Delete_all_empties_the_store_and_its_file()
    {
        PlayerPrefs.SetInt("coins", 5);
        PlayerPrefs.DeleteAll();
        host.Step();
        Restart();
        Assert.False(PlayerPrefs.HasKey("coins"));
        Assert.Equal("{}", File.ReadAllText(StoreFile));
    }

    /// <summary>
    /// Well-formed JSON is not enough. For example, 2147483648 is one more than the largest int, so
    /// it must be refused and not wrapped to a negative number.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedStores => new()
    {
        { "empty", Array.Empty<byte>() },
        { "truncated", Encoding.UTF8.GetBytes("{\"coins\":12") },
        { "not an object", Encoding.UTF8.GetBytes("[1,2]") },
        { "text value", Encoding.UTF8.GetBytes("{\"coins\":\"12\"}") },
        { "fraction", Encoding.UTF8.GetBytes("{\"coins\":1.5}") },
        { "beyond 32 bits", Encoding.UTF8.GetBytes("{\"coins\":2147483648}") },
        { "invalid UTF-8", new byte[] { 0x7B, 0x22, 0xFF, 0x22, 0x3A, 0x31, 0x7D } },
        { "binary", new byte[] { 0x00, 0x01, 0x02, 0xFE } },
    };

    [Theory]
    [MemberData(nameof(DamagedStores))]
    public void A_damaged_store_is_moved_aside_and_the_game_starts_empty(string kind, byte[] contents)
    {
        Directory.CreateDirectory(dir.Path);
        File.WriteAllBytes(StoreFile, contents);
        Debug.Clear();

        Assert.False(PlayerPrefs.HasKey("coins"), kind);
        Assert.Equal(0, PlayerPrefs.GetInt("coins"));

        var kept = Assert.Single(Directory.GetFiles(dir.Path, PlayerPrefs.FileName + ".damaged-*"));
        Assert.Equal(contents, File.ReadAllBytes(kept));
        Assert.False(File.Exists(StoreFile));
        var line = Assert.Single(Debug.Lines());
        Assert.Contains(StoreFile, line);
        Assert.Contains(kept, line);

        PlayerPrefs.SetInt("coins", 3);
        host.Step();
        Restart();
        Assert.Equal(3, PlayerPrefs.GetInt("coins"));
    }

    /// <summary>
    /// A member is kept only if its value is a complete integer; text, fractions and nested objects
    /// are dropped. In the third case the text stops right after 9, which might be the start of a
    /// longer number, so levelNo is lost. In the fourth the object is complete and only a brace too
    /// many follows, so both members stay. Names starting in uppercase come first in the result, as
    /// in ordinal order.
    /// </summary>
    [Theory]
    [InlineData("{\"coins\":40,\"levelNo\":\"7\",\"IsRandomLevel\":1}", "{\"IsRandomLevel\":1,\"coins\":40}")]
    [InlineData("{\"coins\":40,\"levelNo\":1.5,\"TopUnique\":{\"a\":[1]},\"ShoesUnique\":2}", "{\"ShoesUnique\":2,\"coins\":40}")]
    [InlineData("{\"coins\":40,\"levelNo\":9", "{\"coins\":40}")]
    [InlineData("{\"coins\":40,\"levelNo\":9}}", "{\"coins\":40,\"levelNo\":9}")]
    public void A_store_with_a_bad_member_keeps_every_member_that_reads_well_and_the_damaged_file(string text, string written)
    {
        Directory.CreateDirectory(dir.Path);
        File.WriteAllText(StoreFile, text);

        // No value was set: Save alone loads the store, moves the damaged file aside and writes
        // the repaired one.
        PlayerPrefs.Save();

        Assert.Equal(written, File.ReadAllText(StoreFile));
        Assert.Equal(text, File.ReadAllText(Assert.Single(Directory.GetFiles(dir.Path, PlayerPrefs.FileName + ".damaged-*"))));
    }

    [Fact]
    public void A_second_damaged_store_in_the_same_second_does_not_replace_the_first_one_kept()
    {
        Directory.CreateDirectory(dir.Path);
        File.WriteAllText(StoreFile, "first");
        Assert.False(PlayerPrefs.HasKey("coins"));
        File.WriteAllText(StoreFile, "second");
        Restart();
        Assert.False(PlayerPrefs.HasKey("coins"));

        // Both copies must exist under different names although they were made moments apart. They
        // are sorted because GetFiles promises no order.
        var kept = Directory.GetFiles(dir.Path, PlayerPrefs.FileName + ".damaged-*").Select(File.ReadAllText).Order();
        Assert.Equal(new[] { "first", "second" }, kept);
    }

    [Fact]
    public void A_failed_write_is_logged_once_and_retried_at_the_next_change()
    {
        PlayerPrefs.SetInt("coins", 1);
        Directory.Delete(dir.Path, recursive: true);
        Directory.CreateDirectory(dir.Path);
        // A directory with the file's name makes the write fail, and the frames after the first
        // failure must add no second log line.
        Directory.CreateDirectory(StoreFile);
        Debug.Clear();

        host.RunFrames(3);
        Assert.Single(Debug.Lines());

        Directory.Delete(StoreFile);
        // The obstacle is gone, and this change triggers the new attempt.
        PlayerPrefs.SetInt("coins", 2);
        host.Step();
        Assert.Equal("{\"coins\":2}", File.ReadAllText(StoreFile));
    }
}
