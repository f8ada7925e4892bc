using System.Diagnostics;
using Runway.Backend;
using Runway.Engine;

namespace Runway.Tools;

/// <summary>
/// The window figures, run in a child process that has a display: start-up time, the window host's frame time on
/// level 1 mid-run against a bare Raylib loop drawing the same meshes (medians over four turns of each), and the
/// host's peak working set.
/// </summary>
internal static class WindowBench
{
    private const int LevelScene = 1;
    private const int StartTapFrame = 30;
    private const int FirstTimedFrame = 120;
    private const int TimedFrames = 300;

    /// <summary>Host and bare loop take turns this many times, so a change in the machine's load weighs on both alike.</summary>
    private const int Rounds = 4;

    public static int Run(BenchReport report)
    {
        // The probes and turns below open and close many windows; a held connection keeps a virtual screen from resetting between them.
        if (XDisplayHold.Hold() == XDisplayHold.Outcome.Refused) throw new InvalidOperationException($"the X display {XDisplayHold.DisplayName} refused every connection");
        report.Figure("startup_ms", StartupBench.MedianMs(), "ms");
        if (PublishedStartupBench.MedianMs() is { } published) report.Figure("startup_published_ms", published, "ms");
        var hostTimes = new List<double>();
        var bareTimes = new List<double>();
        for (int round = 0; round < Rounds; round++)
        {
            var (times, snapshot, width, height) = RunLevel();
            hostTimes.AddRange(times);
            // The peak of the host alone: taken before any bare loop has opened a window of its own.
            if (round == 0) report.Figure("peak_working_set_mb", Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0), "MB");
            bareTimes.AddRange(BareLoop.FrameTimesMs(snapshot, width, height, TimedFrames));
        }
        double frame = Median(hostTimes);
        double bare = Median(bareTimes);
        report.Figure("frame_ms", frame, "ms");
        report.Figure("frame_ms_bare", bare, "ms");
        report.Figure("draw_overhead_ratio", frame / bare, "x");
        return 0;
    }

    private static (double[] times, DrawSnapshot snapshot, int width, int height) RunLevel()
    {
        var timer = new FrameTimer(FirstTimedFrame, TimedFrames);
        var host = GameWindow.Create(GameBuild.Scenes);
        host.FramePresented = timer.Hook;
        var input = new ScriptedInput();
        input.Tap(StartTapFrame, new System.Numerics.Vector2(host.width * 0.5f, host.height * 0.75f));
        host.RunFixed(LevelScene, timer.LastFrame + 1, input);
        if (!timer.RunnerRan || timer.Snapshot is null) throw new InvalidOperationException("the runner was not running through the timed frames");
        return (timer.Times, timer.Snapshot, host.width, host.height);
    }

    private static double Median(List<double> values)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
