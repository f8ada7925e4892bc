/*
 * Checks that a data folder has one writer at a time and that commits of several files survive a
 * kill or a failed write. A test lays out files as an earlier or another game would have left
 * them, then touches DataFolder, PlayerPrefs or AnalyticsService. The first use takes the lock,
 * clears temporary files and replays the journal, so the files must be in place before it.
 * StorageFaults injects read and write errors by file name through static hooks, which Dispose
 * resets.
 */
using System.Text;
using Runway.Tools;

namespace Runway.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private static readonly Action[] Scenes = { () => { } };
    private readonly TempDataDir dir = new();
    private HeadlessHost host = new(Scenes);

    public DataFolderTests()
    {
        Directory.CreateDirectory(dir.Path);
        Debug.Clear();
    }

    public void Dispose()
    {
        // Faults are cleared before the host ends, so that its closing write is not made to fail.
        StorageFaults.FailWrite = null;
        StorageFaults.FailRead = null;
        host.Dispose();
        dir.Dispose();
    }

    private static DataFile Text(string name, string text) => new(name, Encoding.UTF8.GetBytes(text));

    private void Restart()
    {
        host.Dispose();
        host = new HeadlessHost(Scenes);
    }

    [Fact]
    public void A_second_game_on_a_folder_in_use_says_so_once_and_writes_nothing()
    {
        File.WriteAllText(dir.File("a.save"), "mine");
        // FileShare.None holds the lock file as a running game would. The stream stays open until
        // the test ends, so the game cannot get the lock at any point.
        using var otherGame = new FileStream(dir.File(DataFolder.LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

        PlayerPrefs.SetInt("coins", 5);
        host.RunFrames(3);
        Assert.False(DataFolder.Commit(new[] { Text("a.save", "theirs") }));

        Assert.False(DataFolder.IsWritable);
        Assert.Equal("mine", File.ReadAllText(dir.File("a.save")));
        Assert.False(File.Exists(dir.File(PlayerPrefs.FileName)));
        Assert.Contains("another game is using this data folder", Assert.Single(Debug.Lines()));
        Assert.Contains("not being saved", DataFolder.Notice);
        Assert.Contains("will not save", DataFolder.Describe());
    }

    [Fact]
    public void A_killed_game_leaves_nothing_that_blocks_the_next_and_its_temporary_files_are_removed()
    {
        File.WriteAllText(dir.File("prefs.json.4242-7.tmp"), "{\"coi");
        // A lock file without an open handle is what a killed process leaves: the handle is the
        // lock, not the file's existence.
        File.WriteAllText(dir.File(DataFolder.LockFileName), "");

        Assert.True(DataFolder.IsWritable);

        Assert.Empty(Directory.GetFiles(dir.Path, "*" + AtomicFile.TempSuffix));
    }

    [Fact]
    public void A_journal_left_by_a_kill_is_replayed_before_anything_reads()
    {
        File.WriteAllText(dir.File(PlayerPrefs.FileName), "{\"coins\":100}");
        File.WriteAllText(dir.File("b.save"), "old");
        // The state after a kill between writing the journal and updating the files: both files
        // are old and the journal holds both new contents, so the 100 on disk must read as 40.
        File.WriteAllBytes(dir.File(DataFolder.JournalFileName), CommitJournal.Encode(new[] { Text(PlayerPrefs.FileName, "{\"coins\":40}"), Text("b.save", "new") }));

        Assert.Equal(40, PlayerPrefs.GetInt("coins"));

        Assert.Equal("new", File.ReadAllText(dir.File("b.save")));
        Assert.False(File.Exists(dir.File(DataFolder.JournalFileName)));
    }

    /// <summary>
    /// Each function gets a valid journal: the first drops its last five bytes, the second flips
    /// one bit of the byte at index 12, the third ignores it and returns other text.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> DamagedJournals => new()
    {
        { "cut short", j => j[..^5] },
        { "a byte flipped", j => { var c = (byte[])j.Clone(); c[12] ^= 0x40; return c; } },
        { "not a journal", _ => Encoding.UTF8.GetBytes("{\"coins\":1}") },
    };

    [Theory]
    [MemberData(nameof(DamagedJournals))]
    public void A_damaged_journal_is_set_aside_and_not_replayed(string kind, Func<byte[], byte[]> damage)
    {
        File.WriteAllText(dir.File("b.save"), "old");
        // One entry changes a file and the other creates one, so a replay of either would show.
        var journal = damage(CommitJournal.Encode(new[] { Text("b.save", "new"), Text("c.save", "x") }));
        File.WriteAllBytes(dir.File(DataFolder.JournalFileName), journal);

        Assert.True(DataFolder.IsWritable);

        Assert.Equal("old", File.ReadAllText(dir.File("b.save")));
        Assert.False(File.Exists(dir.File("c.save")), kind);
        Assert.Equal(journal, File.ReadAllBytes(Assert.Single(Directory.GetFiles(dir.Path, DataFolder.JournalFileName + ".damaged-*"))));
    }

    [Fact]
    public void A_journal_naming_a_file_outside_the_folder_is_not_replayed()
    {
        string outside = Path.Combine(Path.GetDirectoryName(dir.Path)!, "outside-" + Guid.NewGuid().ToString("N"));
        File.WriteAllBytes(dir.File(DataFolder.JournalFileName), CommitJournal.Encode(new[] { Text("../" + Path.GetFileName(outside), "x") }));

        Assert.True(DataFolder.IsWritable);

        Assert.False(File.Exists(outside));
    }

    [Fact]
    public void A_commit_that_fails_stays_readable_is_told_to_the_player_and_goes_out_whole_with_the_next()
    {
        // Fails writes of b.save only, with the error for a full disk; null lets the other files
        // through.
        StorageFaults.FailWrite = name => name == "b.save" ? new IOException("No space left on device", 28) : null;

        Assert.False(DataFolder.Commit(new[] { Text("a.save", "1"), Text("b.save", "1") }));

        // a.save may already be on disk, but then the journal must be there too, so that the pair
        // can be completed later.
        Assert.False(File.Exists(dir.File("a.save")) && !File.Exists(dir.File(DataFolder.JournalFileName)), "a half commit without its journal");
        Assert.Equal("1", Encoding.UTF8.GetString(DataFolder.Read("b.save", 100).Bytes!));
        Assert.Equal("Progress could not be saved: the disk is full. It is kept and tried again.", DataFolder.Notice);

        StorageFaults.FailWrite = null;
        // Only c.save is passed, yet a.save and b.save from the failed commit must go out with it.
        Assert.True(DataFolder.Commit(new[] { Text("c.save", "2") }));

        Assert.Equal(new[] { "1", "1", "2" }, new[] { "a.save", "b.save", "c.save" }.Select(n => File.ReadAllText(dir.File(n))));
        Assert.False(File.Exists(dir.File(DataFolder.JournalFileName)));
        Assert.Null(DataFolder.Notice);
    }

    [Fact]
    public void A_preference_file_that_cannot_be_read_is_never_overwritten_and_the_game_runs_without_saving()
    {
        File.WriteAllText(dir.File(PlayerPrefs.FileName), "{\"coins\":900,\"levelNo\":12}");
        StorageFaults.FailRead = name => name == PlayerPrefs.FileName ? new UnauthorizedAccessException("denied") : null;

        PlayerPrefs.SetInt("coins", 1);
        host.RunFrames(2);
        PlayerPrefs.Save();

        Assert.Equal("{\"coins\":900,\"levelNo\":12}", File.ReadAllText(dir.File(PlayerPrefs.FileName)));
        // One match means that the file was neither moved aside nor copied: unreadable is not
        // treated as damaged.
        Assert.Single(Directory.GetFiles(dir.Path, PlayerPrefs.FileName + "*"));
        Assert.Contains("cannot be read (permission denied)", DataFolder.Notice);
    }

    [Fact]
    public void The_analytics_file_is_not_appended_through_a_link()
    {
        string outside = dir.File("elsewhere.txt");
        File.WriteAllText(outside, "keep");
        File.CreateSymbolicLink(dir.File(AnalyticsService.FileName), outside);
        AnalyticsService.Initialize();

        AnalyticsService.NewProgressionEvent(ProgressionStatus.Start, "Level-1");
        // True is expected even though the link's target stays unchanged, so the result does not
        // prove that the event was written there.
        Assert.True(AnalyticsService.Flush());

        Assert.Equal("keep", File.ReadAllText(outside));
        Assert.Contains(Debug.Lines(), l => l.Contains("symbolic link"));
    }

    [Fact]
    public void A_link_at_the_preference_file_is_not_followed_and_stops_saving()
    {
        string outside = dir.File("elsewhere.json");
        File.WriteAllText(outside, "{\"coins\":3}");
        File.CreateSymbolicLink(dir.File(PlayerPrefs.FileName), outside);

        // The file behind the link has coins, so false shows that it was not read.
        Assert.False(PlayerPrefs.HasKey("coins"));
        PlayerPrefs.SetInt("coins", 8);
        PlayerPrefs.Save();
        // Ending the host is one more chance to write, which must not go through the link either.
        Restart();

        Assert.Equal("{\"coins\":3}", File.ReadAllText(outside));
        Assert.True(SafeFile.IsLink(dir.File(PlayerPrefs.FileName)));
    }
}
