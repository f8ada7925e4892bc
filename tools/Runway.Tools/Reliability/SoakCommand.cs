using System.Globalization;
using Runway.Engine;

namespace Runway.Tools.Reliability;

/// <summary>
/// soak [--levels N] [--baseline B] [--seed S]: the autoplay bot plays N levels in one headless game. After each,
/// once its scene is gone: no exception was logged, no channel calls a destroyed object or one object twice, and
/// after the baseline the heap is within 10% of the largest heap of the baseline's levels (B and the few after it),
/// with the components, tweens, routines and listeners per channel it had then. B defaults to 40: ten levels after
/// each of the thirty scenes has been played once, since a scene's first visit fills caches (meshes of its sizes)
/// that later visits reuse. A shorter run moves the baseline earlier, so the heap is checked whatever N is.
/// </summary>
public static class SoakCommand
{
    public const int DefaultLevels = 300;
    public const int BaselineLevels = LevelScenes.Count + 10;
    public const double HeapTolerance = 0.10;

    public static int Run(ToolArguments args)
    {
        int levels = args.Int("levels", DefaultLevels, 2, 100_000);
        int baseline = args.Int("baseline", BaselineLevels, 1, 100_000);
        int seed = args.Int("seed", 7, int.MinValue, int.MaxValue);
        args.RejectUnknown();
        using var data = new TempDataDir("runway-tool-");
        var report = Soak(levels, baseline, seed, Console.Out);
        Console.WriteLine($"soak: {levels} levels, {report.Exceptions} exceptions, widest heap swing {Percent(report.WidestHeapSwing)} from the largest of levels {report.BaselineFirst} to {report.BaselineLast}");
        Console.WriteLine($"{report.Passed} passed, {report.Failed} failed");
        return report.Failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// The levels after the baseline are held to it: the largest heap of a few levels from
    /// <paramref name="baselineLevels"/> on (one sample alone may sit low and make ordinary noise look like growth),
    /// and the counts after the last of them. The baseline moves earlier when the run is too short for it.
    /// </summary>
    public static SoakReport Soak(int levels, int baselineLevels, int seed, TextWriter output)
    {
        Debug.Clear();
        int window = Math.Clamp((levels - 1) / 10, 1, 5);
        int first = Math.Clamp(baselineLevels, 1, Math.Max(1, levels - window));
        int last = first + window - 1;
        using var session = new SoakSession(seed);
        SoakSample? baseline = null;
        long baselineHeap = 0;
        int passed = 0, failed = 0;
        double widest = 0;
        for (int levelNo = 1; levelNo <= levels; levelNo++)
        {
            var problems = new List<string>();
            int exceptions = Debug.ExceptionCount;
            string played = session.Play(levelNo, problems);
            var sample = session.Measure();
            if (Debug.ExceptionCount != exceptions) problems.Add($"{Debug.ExceptionCount - exceptions} exceptions, the last: {FirstLine(Debug.LastException)}");
            if (levelNo >= first && levelNo <= last) baselineHeap = Math.Max(baselineHeap, sample.HeapBytes);
            if (levelNo == last) baseline = sample with { HeapBytes = baselineHeap };
            bool held = baseline is not null && levelNo > last;
            double swing = held ? (double)(sample.HeapBytes - baseline!.HeapBytes) / baseline.HeapBytes : 0;
            if (held) problems.AddRange(Differences(sample, baseline!, swing));
            widest = Math.Max(widest, Math.Abs(swing));
            output.WriteLine(Line(played, sample, swing, problems));
            if (problems.Count == 0) passed++;
            else failed++;
        }
        return new SoakReport(passed, failed, Debug.ExceptionCount, widest, first, last);
    }

    private static IEnumerable<string> Differences(SoakSample sample, SoakSample baseline, double swing)
    {
        if (Math.Abs(swing) > HeapTolerance) yield return $"heap {Percent(swing)} off its baseline of {Megabytes(baseline.HeapBytes)}";
        if (sample.Tweens != baseline.Tweens) yield return $"{sample.Tweens} tweens live, {baseline.Tweens} at the baseline: {Tweens.DescribeLive()}";
        if (sample.Behaviours != baseline.Behaviours) yield return $"{sample.Behaviours} components live, {baseline.Behaviours} at the baseline";
        if (sample.Routines != baseline.Routines) yield return $"{sample.Routines} routines running, {baseline.Routines} at the baseline";
        foreach (var (channel, count) in sample.Listeners)
        {
            int then = baseline.Listeners.GetValueOrDefault(channel);
            if (count != then) yield return $"{channel} has {count} listeners, {then} at the baseline";
        }
    }

    private static string Line(string played, SoakSample sample, double swing, List<string> problems)
    {
        string head = $"{played}: heap {Megabytes(sample.HeapBytes)} ({Percent(swing)}), components {sample.Behaviours}, tweens {sample.Tweens}, routines {sample.Routines}, meshes {sample.Meshes}, listeners {sample.Listeners.Values.Sum()}";
        return problems.Count == 0 ? head : head + "; FAILED: " + string.Join("; ", problems);
    }

    private static string Megabytes(long bytes) => (bytes / 1048576.0).ToString("0.00", CultureInfo.InvariantCulture) + " MB";

    private static string Percent(double fraction) => fraction.ToString("+0.0%;-0.0%;0.0%", CultureInfo.InvariantCulture);

    private static string FirstLine(string? text) => text?.Split('\n')[0].Trim() ?? "";
}
