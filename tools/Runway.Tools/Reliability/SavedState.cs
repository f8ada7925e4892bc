using Runway.Engine;

namespace Runway.Tools.Reliability;

/// <summary>
/// The progress in a data folder as the next game to start there will see it, read apart from the game: coins,
/// level, tutorial flag, props and dancers, with an interrupted commit's journal applied over the files.
/// </summary>
public sealed record SavedState(int Coins, int LevelNo, bool Tutorial, int[] Props, int[] Characters)
{
    private const string Analytics = "analytics.jsonl";
    private const string Privacy = "privacy.json";

    private static readonly string PlayerName = SaveLoadGame.playerDataFileName.TrimStart('/');
    private static readonly string PropsName = SaveLoadGame.clubPropsDataFileName.TrimStart('/');
    private static readonly string CharactersName = SaveLoadGame.clubCharsDataFileName.TrimStart('/');

    private static readonly string[] Written = [PlayerName, PropsName, CharactersName, PlayerPrefs.FileName, Privacy];

    /// <summary>One line that names the whole state; equal lines, equal states.</summary>
    public string Key => $"level {LevelNo}, coins {Coins}, tutorial {Tutorial}, props [{string.Join(',', Props)}], dancers [{string.Join(',', Characters)}]";

    /// <summary>The state a <see cref="Key"/> names.</summary>
    public static SavedState Parse(string key)
    {
        var m = System.Text.RegularExpressions.Regex.Match(key, @"^level (-?\d+), coins (-?\d+), tutorial (True|False), props \[([-\d,]*)\], dancers \[([-\d,]*)\]$");
        if (!m.Success) throw new FormatException($"not a saved state: {key}");
        static int[] Ids(string list) => list.Length == 0 ? [] : list.Split(',').Select(int.Parse).ToArray();
        return new SavedState(int.Parse(m.Groups[2].Value), int.Parse(m.Groups[1].Value), m.Groups[3].Value == "True", Ids(m.Groups[4].Value), Ids(m.Groups[5].Value));
    }

    /// <summary>The state, with every file that does not decode, and every file the game would not leave, named in problems.</summary>
    public static SavedState Read(string directory, List<string> problems)
    {
        CheckNames(directory, problems);
        var files = ProgressFiles(directory);
        string journal = Path.Combine(directory, DataFolder.JournalFileName);
        if (File.Exists(journal))
        {
            var entries = CommitJournal.Decode(File.ReadAllBytes(journal));
            if (entries is null) problems.Add($"{DataFolder.JournalFileName} does not decode");
            foreach (var entry in entries ?? []) files[entry.Name] = entry.Bytes;
        }
        return From(files, problems);
    }

    /// <summary>The files of the folder that hold progress, by name.</summary>
    public static Dictionary<string, byte[]> ProgressFiles(string directory)
    {
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var name in Written)
            if (File.Exists(Path.Combine(directory, name))) files[name] = File.ReadAllBytes(Path.Combine(directory, name));
        return files;
    }

    /// <summary>The state the given files hold (name to bytes; a missing file as at a first start).</summary>
    public static SavedState From(IReadOnlyDictionary<string, byte[]> files, List<string> problems)
    {
        var prefs = files.TryGetValue(PlayerPrefs.FileName, out var prefsBytes) ? PrefsFileOracle.Values(prefsBytes) : new Dictionary<string, int>();
        if (prefs is null) problems.Add($"{PlayerPrefs.FileName} does not decode");
        var player = Members(files, PlayerName, problems);
        return new SavedState(
            prefs?.GetValueOrDefault(PreferenceKeys.Coins) ?? 0,
            prefs?.GetValueOrDefault(PreferenceKeys.LevelNo, 1) ?? 1,
            Flag(player, "hasCompletedFashionTutorial", problems),
            Ids(Members(files, PropsName, problems), "m_UnlockedPropsID", problems),
            Ids(Members(files, CharactersName, problems), "m_UnlockedCharactersID", problems));
    }

    /// <summary>Temporary files may be left by a kill, at most one: a game writes one file at a time.</summary>
    public static int TemporaryFiles(string directory) => Directory.GetFiles(directory, "*" + AtomicFile.TempSuffix).Length;

    private static void CheckNames(string directory, List<string> problems)
    {
        foreach (var file in Directory.GetFiles(directory).Select(Path.GetFileName))
        {
            bool known = file is Analytics or DataFolder.LockFileName or DataFolder.JournalFileName
                         || Written.Any(name => file == name || (file!.StartsWith(name + ".", StringComparison.Ordinal) && AtomicFile.IsTemporaryName(file)))
                         || (file!.StartsWith(DataFolder.JournalFileName + ".", StringComparison.Ordinal) && AtomicFile.IsTemporaryName(file));
            if (!known) problems.Add($"unexpected file {file}");
        }
    }

    private static List<RecordMember>? Members(IReadOnlyDictionary<string, byte[]> files, string name, List<string> problems)
    {
        if (!files.TryGetValue(name, out var bytes)) return null;
        var text = SaveLayout.ExactText(bytes);
        var members = text is null ? null : RecordTextOracle.Members(text);
        if (members is null) problems.Add($"{name} does not decode");
        return members;
    }

    private static bool Flag(List<RecordMember>? members, string name, List<string> problems)
    {
        if (members is null) return false;
        if (!RecordTextOracle.TryLast(members, name, RecordMemberKind.Flag, out var flag) || flag is null) problems.Add($"the player file has no flag {name}");
        return flag?.Flag ?? false;
    }

    private static int[] Ids(List<RecordMember>? members, string name, List<string> problems)
    {
        if (members is null) return [];
        if (!RecordTextOracle.TryLast(members, name, RecordMemberKind.IdList, out var ids) || ids is null) problems.Add($"no list {name}");
        return ids?.Ids ?? [];
    }
}
