/*
 * Checks that SavedState.Read recovers the player's progress from a data folder and describes
 * damage through the problems list the caller passes in. xUnit builds a new instance for each test
 * case, so the constructor first writes a healthy folder with the game's own saving code, and a
 * test then damages or adds to it before reading. Damage shows up as text in the list, so the
 * tests look there as well as at the returned state.
 */
using Runway.Tools.Reliability;
using Runway.Tools;

namespace Runway.Game.Tests.Reliability;

public sealed class SavedStateTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the temporary folder exists before the host is
    /// built; Dispose goes the other way and ends the host first.
    /// </summary>
    private readonly TempDataDir dir = new();
    private readonly HeadlessHost host = new(new Action[] { () => { } });

    public SavedStateTests()
    {
        PlayerPrefs.SetInt("coins", 120);
        PlayerPrefs.SetInt("levelNo", 4);
        PlayerPrefs.Save();
        SaveLoadGame.SavePlayerData(new Player_Data { hasCompletedFashionTutorial = true });
        var props = new FashionPropsDB();
        props.AddUnlockedPropID(0);
        props.AddUnlockedPropID(2);
        SaveLoadGame.SaveFashionSetData(props);
    }

    public void Dispose()
    {
        host.Dispose();
        dir.Dispose();
    }

    private string Data => Application.persistentDataPath;

    [Fact]
    public void The_state_is_read_from_the_files_the_game_writes()
    {
        var problems = new List<string>();

        var state = SavedState.Read(Data, problems);

        Assert.Empty(problems);
        Assert.Equal((120, 4, true), (state.Coins, state.LevelNo, state.Tutorial));
        Assert.Equal(new[] { 0, 2 }, state.Props);
        Assert.Empty(state.Characters);
    }

    /// <summary>
    /// The number is how many leading bytes of the healthy file survive; -1 means the file is
    /// created new, as no healthy one has that name. TrimStart matters because Path.Combine drops
    /// the folder when the second part is rooted.
    /// </summary>
    public static TheoryData<string, string, int, string> Damage => new()
    {
        { "a torn save file", SaveLoadGame.clubPropsDataFileName.TrimStart('/'), 30, "FasionData.save does not decode" },
        { "a torn preference file", PlayerPrefs.FileName, 10, "prefs.json does not decode" },
        { "a damaged file moved aside", PlayerPrefs.FileName + ".damaged-20260101T000000Z", -1, "unexpected file" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_torn_or_unexpected_file_is_named(string kind, string file, int keep, string problem)
    {
        string path = Path.Combine(Data, file);
        if (keep < 0) File.WriteAllText(path, "{}");
        else File.WriteAllBytes(path, File.ReadAllBytes(path)[..keep]);
        var problems = new List<string>();

        SavedState.Read(Data, problems);

        Assert.True(problems.Any(p => p.Contains(problem)), $"{kind}: {string.Join("; ", problems)}");
    }

    [Fact]
    public void A_temporary_file_beside_its_file_is_allowed_and_counted()
    {
        // The JSON stops after the colon and could not be decoded, so an empty problems list shows
        // that its content is not held against the folder.
        File.WriteAllText(Path.Combine(Data, PlayerPrefs.FileName + AtomicFile.TempSuffix), "{\"coins\":");
        var problems = new List<string>();

        SavedState.Read(Data, problems);

        Assert.Empty(problems);
        Assert.Equal(1, SavedState.TemporaryFiles(Data));
    }

    [Fact]
    public void An_interrupted_commit_counts_as_the_next_game_will_replay_it()
    {
        var props = new FashionPropsDB();
        props.AddUnlockedPropID(5);
        // The files themselves still hold 120 coins and props 0 and 2, so reading 20 and 5 proves
        // that the journal's entries take precedence.
        File.WriteAllBytes(Path.Combine(Data, DataFolder.JournalFileName), CommitJournal.Encode(new[]
        {
            new DataFile(PlayerPrefs.FileName, "{\"coins\":20,\"levelNo\":4}"u8.ToArray()),
            new DataFile(SaveLoadGame.clubPropsDataFileName.TrimStart('/'), SaveFileFormat.Encode(RecordJson.Write(props))),
        }));
        var problems = new List<string>();

        var state = SavedState.Read(Data, problems);

        Assert.Empty(problems);
        Assert.Equal(20, state.Coins);
        Assert.Equal(new[] { 5 }, state.Props);
    }
}
