using System.Diagnostics;
using Runway.Backend;
using Runway.Engine;

namespace Runway.Tools;

/// <summary>
/// The window figures, run in a child process that has a display: start-up time, the window host's frame time on
/// level 1 mid-run against a bare Raylib loop drawing the same meshes (medians over four turns of each) at the
/// default portrait window and at two landscape desktop sizes, and the host's peak working set.
/// </summary>
internal static class WindowBench
{
    private const int LevelScene = 1;
    private const int StartTapFrame = 30;
    private const int FirstTimedFrame = 120;
    private const int TimedFrames = 300;

    /// <summary>Host and bare loop take turns this many times, so a change in the machine's load weighs on both alike.</summary>
    private const int Rounds = 4;

    /// <summary>The default window first: its figures keep their old names, and the peak working set is read in its first turn.</summary>
    public static readonly (int Width, int Height)[] Sizes = { (WindowHost.DefaultWidth, WindowHost.DefaultHeight), (1280, 720), (1920, 1080) };

    public static int Run(BenchReport report)
    {
        // The probes and turns below open and close many windows; a held connection keeps a virtual screen from resetting between them.
        if (XDisplayHold.Hold() == XDisplayHold.Outcome.Refused) throw new InvalidOperationException($"the X display {XDisplayHold.DisplayName} refused every connection");
        report.Figure("startup_ms", StartupBench.MedianMs(), "ms");
        if (PublishedStartupBench.MedianMs() is { } published) report.Figure("startup_published_ms", published, "ms");
        foreach (var (width, height) in Sizes) MeasureSize(report, width, height);
        return 0;
    }

    private static void MeasureSize(BenchReport report, int width, int height)
    {
        bool portrait = width == WindowHost.DefaultWidth && height == WindowHost.DefaultHeight;
        var hostTimes = new List<double>();
        var bareTimes = new List<double>();
        for (int round = 0; round < Rounds; round++)
        {
            var (times, snapshot) = RunLevel(width, height);
            hostTimes.AddRange(times);
            // The peak of the host alone: taken before any bare loop has opened a window of its own.
            if (round == 0 && portrait) report.Figure("peak_working_set_mb", Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0), "MB");
            bareTimes.AddRange(BareLoop.FrameTimesMs(snapshot, width, height, TimedFrames));
        }
        double frame = Median(hostTimes);
        double bare = Median(bareTimes);
        string size = $"{width}x{height}";
        if (portrait)
        {
            report.Figure("frame_ms", frame, "ms");
            report.Figure("frame_ms_bare", bare, "ms");
            report.Figure("draw_overhead_ratio", frame / bare, "x");
        }
        report.Figure($"frame_ms_{size}", frame, "ms");
        report.Figure($"frame_ms_bare_{size}", bare, "ms");
        report.Figure($"draw_overhead_ratio_{size}", frame / bare, "x");
    }

    private static (double[] times, DrawSnapshot snapshot) RunLevel(int width, int height)
    {
        var timer = new FrameTimer(FirstTimedFrame, TimedFrames, width, height);
        var host = GameWindow.Create(GameBuild.Scenes, width, height);
        host.FramePresented = timer.Hook;
        var input = new ScriptedInput();
        input.Tap(StartTapFrame, new System.Numerics.Vector2(width * 0.5f, height * 0.75f));
        host.RunFixed(LevelScene, timer.LastFrame + 1, input);
        if (timer.WrongSize is { } wrong) throw new InvalidOperationException($"asked for a {width}x{height} window, the display gave {wrong}: run the bench on a screen at least that large");
        if (!timer.RunnerRan || timer.Snapshot is null) throw new InvalidOperationException("the runner was not running through the timed frames");
        return (timer.Times, timer.Snapshot);
    }

    private static double Median(List<double> values)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
