using System.Globalization;

namespace Runway.Tools.Reliability;

/// <summary>
/// crashtest [--rounds N] [--seed S] [--max-delay-ms M] [--writes]: a child plays and saves without pause (with
/// --writes: only saves, back to back, so kills land inside writes) and is killed with SIGKILL at a random
/// moment, N times over on one data folder. After every kill each file must be a whole state (every save file
/// and the preference file decode), no file may appear that the game would not leave, at most one temporary file
/// is left, the folder holds exactly the state the child last committed or the one it was committing, and progress
/// never goes back: the level, the tutorial flag, the props and dancers only grow, and the coins fall only by the
/// price of props bought. Without --writes, kills are then aimed at every write point of a purchase, a reward and
/// a level store (<see cref="AimedKills"/>).
/// </summary>
public static class CrashTestCommand
{
    public const int DefaultRounds = 200;

    public static int Run(ToolArguments args)
    {
        int rounds = args.Int("rounds", DefaultRounds, 1, 100_000);
        int seed = args.Int("seed", 1, int.MinValue, int.MaxValue);
        int maxDelay = args.Int("max-delay-ms", 4000, 1, 600_000);
        bool writes = args.Flag("writes");
        args.RejectUnknown();
        using var data = new TempDataDir("runway-tool-");
        var (passed, failed) = Rounds(rounds, seed, maxDelay, writes, data.Path, Console.Out);
        foreach (var kind in writes ? [] : Enum.GetValues<CommitKind>())
        {
            var (p, f) = AimedKills.Sweep(kind, seed, Console.Out);
            passed += p;
            failed += f;
        }
        Console.WriteLine($"{passed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    public static (int Passed, int Failed) Rounds(int rounds, int seed, int maxDelayMs, bool writes, string dataDirectory, TextWriter output)
    {
        var rng = new Random(seed);
        var prices = PropPrices();
        var rules = writes ? null : PurchaseRules.FromContent();
        SavedState? before = null;
        int passed = 0, failed = 0;
        for (int round = 1; round <= rounds; round++)
        {
            var problems = new List<string>();
            int delay = rng.Next(maxDelayMs);
            var record = KillOnce(dataDirectory, seed + round, writes, delay, problems);
            var after = SavedState.Read(dataDirectory, problems);
            problems.AddRange(Judge(record, before, after, prices, rules));
            int temporary = SavedState.TemporaryFiles(dataDirectory);
            if (temporary > 1) problems.Add($"{temporary} temporary files were left");
            output.WriteLine(Line(round, delay, after, temporary, problems));
            if (problems.Count == 0) passed++;
            else failed++;
            before = after;
        }
        return (passed, failed);
    }

    /// <summary>A child started on the folder and killed the given time after it is ready; what it recorded.</summary>
    private static ChildRecord KillOnce(string folder, int seed, bool writes, int delayMs, List<string> problems)
    {
        using var child = new CrashWorkerProcess(folder, seed, writes ? ["--writes"] : []);
        if (!child.WaitReady()) problems.Add(child.HasExited ? "the child ended before it was ready" : "the child was not ready within a minute");
        Thread.Sleep(delayMs);
        child.Kill();
        return ChildRecord.Parse(child.Lines);
    }

    /// <summary>The folder against the child's own record, the previous round, and (when it played) whole purchases.</summary>
    private static IEnumerable<string> Judge(ChildRecord record, SavedState? before, SavedState after, Dictionary<int, float> prices, PurchaseRules? rules)
    {
        string? committed = record.LastCommitted ?? record.Loaded;
        if (!record.Allowed().Contains(after.Key))
            yield return $"the folder holds {after.Key}; the child had committed {committed} and was committing {record.InFlight ?? "nothing"}";
        if (before is not null && record.Loaded != before.Key) yield return $"the child loaded {record.Loaded}, the folder held {before.Key}";
        if (before is not null)
            foreach (var regression in ProgressCheck.Regressions(before, after, prices)) yield return regression;
        if (rules is not null && committed is not null)
            foreach (var broken in rules.Broken(SavedState.Parse(committed), after)) yield return broken;
    }

    /// <summary>Each prop's price when no remote answer comes: the content's, as the child plays with remote configuration off.</summary>
    private static Dictionary<int, float> PropPrices() =>
        GameContent.Set.Stage?.Props.ToDictionary(p => p.Index, p => p.DefaultPrice) ?? new Dictionary<int, float>();

    private static string Line(int round, int delay, SavedState s, int temporary, List<string> problems)
    {
        string state = string.Create(CultureInfo.InvariantCulture,
            $"round {round}: killed {delay} ms after it was ready; level {s.LevelNo}, coins {s.Coins}, props {Ids(s.Props)}, dancers {Ids(s.Characters)}, tutorial {s.Tutorial}, {temporary} temporary files");
        return problems.Count == 0 ? state : state + "; FAILED: " + string.Join("; ", problems);
    }

    private static string Ids(int[] ids) => ids.Length <= 10 ? $"[{string.Join(',', ids)}]" : $"[{ids[0]},{ids[1]},...,{ids[^1]}] ({ids.Length})";
}
