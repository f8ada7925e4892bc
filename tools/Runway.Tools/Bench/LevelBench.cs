using System.Diagnostics;
using System.Runtime;
using Runway.Engine;

namespace Runway.Tools;

/// <summary>Whole levels played headless by the autoplay bot: speed against real time, allocations and collections.</summary>
internal static class LevelBench
{
    private const int TimedLevels = 5;

    // The tiered JIT recompiles hot code, with what it learnt of it, for several passes over the same levels: four
    // passes left it compiling some 300 methods during the timed one. It is taken once two passes in a row have each
    // compiled fewer than a handful, so it times the steady code, not the compiler.
    private const int MinWarmUpPasses = 4;
    private const int MaxWarmUpPasses = 24;
    private const int QuietPassCompiles = 25;

    public static void Run(BenchReport report)
    {
        using var session = new AutoplaySession(lose: false, seed: 7);
        WarmUp(session);
        report.Figure("sim_realtime_factor", RealtimeFactor(session), "x");
        Probe(session, report);
    }

    private static void WarmUp(AutoplaySession session)
    {
        int quietPasses = 0;
        for (int pass = 0; pass < MaxWarmUpPasses && (pass < MinWarmUpPasses || quietPasses < 2); pass++)
        {
            long compiled = JitInfo.GetCompiledMethodCount();
            for (int level = 1; level <= TimedLevels; level++) session.Play(level, visitStage: false);
            quietPasses = JitInfo.GetCompiledMethodCount() - compiled < QuietPassCompiles ? quietPasses + 1 : 0;
        }
    }

    private static double RealtimeFactor(AutoplaySession session)
    {
        int frames = 0;
        long start = Stopwatch.GetTimestamp();
        for (int level = 1; level <= TimedLevels; level++) frames += session.Play(level, visitStage: false).Frames;
        double wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        return frames * session.Host.DeltaTime / wall;
    }

    private static void Probe(AutoplaySession session, BenchReport report)
    {
        PlayerPrefs.SetInt(PreferenceKeys.LevelNo, 1);
        SceneManager.LoadScene(LevelScenes.SceneFor(1));
        session.Host.Step();
        var runner = EngineObject.FindFirstObjectByType<PlayerController>() ?? throw new InvalidOperationException("level 1 has no runner");
        var ui = EngineObject.FindFirstObjectByType<UIHandler>() ?? throw new InvalidOperationException("level 1 has no run interface");
        var probe = new LevelProbe(runner, ui);
        session.Host.Render = probe.Hook;
        // A fresh budget, as the window gives each new scene: the timed levels' leftovers must not tip the count over.
        GC.Collect();
        int collections = GC.CollectionCount(0);
        var outcome = session.Play(1, visitStage: false);
        collections = GC.CollectionCount(0) - collections;
        session.Host.Render = null;
        if (!outcome.Won || probe.RunningFramesMeasured < LevelProbe.MeasuredFrames || probe.RewardBytes < 0)
            throw new InvalidOperationException($"the probed level did not run {LevelProbe.MeasuredFrames} frames and win: {outcome}");
        report.Figure("alloc_bytes_per_frame", (double)probe.RunningBytes / probe.RunningFramesMeasured, "B");
        report.Figure("alloc_bytes_reward", probe.RewardBytes, "B");
        report.Figure("gc_collections_per_level", collections, "count");
    }
}
