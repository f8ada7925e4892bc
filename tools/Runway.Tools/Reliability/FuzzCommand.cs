using System.Globalization;

namespace Runway.Tools.Reliability;

/// <summary>
/// fuzz [--cases N] [--seed S]: N damaged inputs of each kind the game reads from outside (save files, the
/// preference file, remote configuration answers). One summary line per kind, then "P passed, F failed"; exit 1 on any failure.
/// </summary>
public static class FuzzCommand
{
    public const int DefaultCases = 100_000;
    public const int DefaultSeed = 1;

    private static readonly Func<FuzzTarget>[] Targets =
    [
        () => new SaveFileTarget(),
        () => new PrefsFileTarget(),
        () => new RemoteAnswerTarget(),
    ];

    public static int Run(ToolArguments args)
    {
        int cases = args.Int("cases", DefaultCases, 1, 100_000_000);
        int seed = args.Int("seed", DefaultSeed, int.MinValue, int.MaxValue);
        args.RejectUnknown();
        var results = RunAll(cases, seed, Console.Out);
        int failed = results.Sum(r => r.Failed);
        Console.WriteLine($"{results.Sum(r => r.Cases) - failed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    public static int TargetCount => Targets.Length;

    /// <summary>Runs every target with the same number of cases; prints each one's summary as it finishes.</summary>
    public static List<FuzzResult> RunAll(int cases, int seed, TextWriter output)
    {
        var results = new List<FuzzResult>();
        for (int i = 0; i < Targets.Length; i++) results.Add(RunOne(i, cases, seed, output));
        return results;
    }

    public static FuzzResult RunOne(int targetIndex, int cases, int seed, TextWriter output)
    {
        using var watchdog = new FuzzWatchdog(FuzzWatchdog.DefaultLimit);
        using var target = Targets[targetIndex]();
        var result = FuzzRunner.Run(target, targetIndex, cases, seed, watchdog);
        Print(result, seed, output);
        return result;
    }

    private static void Print(FuzzResult r, int seed, TextWriter output)
    {
        string applied = (100.0 * r.Applied / r.Cases).ToString("0.#", CultureInfo.InvariantCulture);
        string slowest = r.SlowestMs.ToString("0.###", CultureInfo.InvariantCulture);
        output.WriteLine($"{r.Target}: {r.Cases} cases (seed {seed}), {r.Failed} failed; {applied}% read as valid; slowest case {slowest} ms (case {r.SlowestCase}: {r.SlowestDescription})");
        foreach (var failure in r.FirstFailures) output.WriteLine("  " + failure);
        if (r.Failed > r.FirstFailures.Count) output.WriteLine($"  ... and {r.Failed - r.FirstFailures.Count} more");
    }
}
