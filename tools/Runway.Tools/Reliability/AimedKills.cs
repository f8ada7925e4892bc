using Runway.Engine;

namespace Runway.Tools.Reliability;

/// <summary>
/// Kills aimed at every write point of one kind of commit, each in a fresh data folder seeded to reach that commit
/// soon: the child dies at point 0, 1, 2, ... of its first such commit until a commit ends with fewer points. After
/// each kill the folder must hold the state before the commit up to its decisive rename and the state after from
/// there on, as the child recorded them; and the next game started there must load exactly that state.
/// </summary>
public static class AimedKills
{
    private static readonly TimeSpan AimLimit = TimeSpan.FromSeconds(120);
    private const int MaxPoints = 64;

    public static (int Passed, int Failed) Sweep(CommitKind kind, int seed, TextWriter output)
    {
        int passed = 0, failed = 0;
        for (int point = 0; point < MaxPoints; point++)
        {
            using var data = new TempDataDir("runway-tool-");
            Seed(data.Path, kind);
            var problems = new List<string>();
            var record = Kill(data.Path, kind, point, seed, problems);
            if (record.PointsInAim is { } total && record.KilledAt is null)
            {
                output.WriteLine($"{kind}: the commit has {total} write points, all aimed at");
                return (passed, failed);
            }
            string state = Judge(data.Path, record, problems);
            output.WriteLine(Line(kind, point, record, state, problems));
            if (problems.Count == 0) passed++;
            else failed++;
        }
        output.WriteLine($"{kind}: FAILED: more than {MaxPoints} write points");
        return (passed, failed + 1);
    }

    /// <summary>Level 2 leads to the tutorial's purchase; level 3 wins a level number and a reward at once.</summary>
    private static void Seed(string folder, CommitKind kind)
    {
        int level = kind == CommitKind.Purchase ? 2 : 3;
        File.WriteAllText(Path.Combine(folder, PlayerPrefs.FileName), $"{{\"coins\":10,\"levelNo\":{level}}}");
    }

    private static ChildRecord Kill(string folder, CommitKind kind, int point, int seed, List<string> problems)
    {
        using var child = new CrashWorkerProcess(folder, seed, "--kill-at", $"{kind}:{point}");
        if (!child.WaitAimDone(AimLimit)) problems.Add($"the child never reached a {kind} commit");
        child.Kill();
        return ChildRecord.Parse(child.Lines);
    }

    private static string Judge(string folder, ChildRecord record, List<string> problems)
    {
        var read = SavedState.Read(folder, problems);
        string state = read.Key;
        string? before = record.LastCommitted ?? record.Loaded;
        string? wanted = record.PastDecisiveRename ? record.InFlight : before;
        if (state != wanted) problems.Add($"the folder holds {state}; the child had {(record.PastDecisiveRename ? "committed" : "not yet committed")}: {wanted}");
        if (before is not null) problems.AddRange(PurchaseRules.FromContent().Broken(SavedState.Parse(before), read));
        using var next = new CrashWorkerProcess(folder, seed: 0, "--levels", "0");
        if (!next.WaitExit(AimLimit)) problems.Add("the next game did not start and end");
        next.Kill();
        var loaded = ChildRecord.Parse(next.Lines).Loaded;
        if (loaded != state) problems.Add($"the next game loaded {loaded}, the folder held {state}");
        if (SavedState.TemporaryFiles(folder) > 0) problems.Add("the next game left temporary files");
        return state;
    }

    private static string Line(CommitKind kind, int point, ChildRecord record, string state, List<string> problems)
    {
        string head = $"{kind} point {point} ({record.KilledAt ?? "not reached"}): {state}";
        return problems.Count == 0 ? head : head + "; FAILED: " + string.Join("; ", problems);
    }
}
