using Runway.Engine;

namespace Runway.Tools.Reliability;

/// <summary>The progress found in a data directory, read apart from the game: coins, level, tutorial flag, props and dancers.</summary>
public sealed record SavedState(int Coins, int LevelNo, bool Tutorial, int[] Props, int[] Characters)
{
    private const string Analytics = "analytics.jsonl";
    private const string Privacy = "privacy.json";

    private static readonly string[] Written =
    [
        SaveLoadGame.playerDataFileName.TrimStart('/'), SaveLoadGame.clubPropsDataFileName.TrimStart('/'),
        SaveLoadGame.clubCharsDataFileName.TrimStart('/'), PlayerPrefs.FileName, Privacy,
    ];

    /// <summary>The state, with every file that does not decode, and every file the game would not leave, named in problems.</summary>
    public static SavedState Read(string directory, List<string> problems)
    {
        CheckNames(directory, problems);
        var prefs = File.Exists(Path.Combine(directory, PlayerPrefs.FileName)) ? PrefsFileOracle.Values(File.ReadAllBytes(Path.Combine(directory, PlayerPrefs.FileName))) : new Dictionary<string, int>();
        if (prefs is null) problems.Add($"{PlayerPrefs.FileName} does not decode");
        var player = Members(directory, SaveLoadGame.playerDataFileName, problems);
        return new SavedState(
            prefs?.GetValueOrDefault("coins") ?? 0,
            prefs?.GetValueOrDefault("levelNo", 1) ?? 1,
            Flag(player, "hasCompletedFashionTutorial", problems),
            Ids(Members(directory, SaveLoadGame.clubPropsDataFileName, problems), "m_UnlockedPropsID", problems),
            Ids(Members(directory, SaveLoadGame.clubCharsDataFileName, problems), "m_UnlockedCharactersID", problems));
    }

    /// <summary>Temporary files may be left by a kill, one per file at most since each file has one; nothing else may appear.</summary>
    public static int TemporaryFiles(string directory) => Directory.GetFiles(directory, "*" + AtomicFile.TempSuffix).Length;

    private static void CheckNames(string directory, List<string> problems)
    {
        foreach (var file in Directory.GetFiles(directory).Select(Path.GetFileName))
        {
            bool known = file == Analytics || Written.Any(name => file == name || file == name + AtomicFile.TempSuffix);
            if (!known) problems.Add($"unexpected file {file}");
        }
    }

    private static List<RecordMember>? Members(string directory, string fileName, List<string> problems)
    {
        string path = directory + fileName;
        if (!File.Exists(path)) return null;
        var text = SaveLayout.ExactText(File.ReadAllBytes(path));
        var members = text is null ? null : RecordTextOracle.Members(text);
        if (members is null) problems.Add($"{fileName.TrimStart('/')} does not decode");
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
