using System.Diagnostics;
using Runway.Backend;
using Runway.Engine;

namespace Runway.Tools;

/// <summary>
/// The window figures, run in a child process that has a display: start-up time, the window host's frame time on
/// level 1 mid-run against a bare Raylib loop drawing the same meshes, and the host's peak working set.
/// </summary>
internal static class WindowBench
{
    private const int LevelScene = 1;
    private const int StartTapFrame = 30;
    private const int FirstTimedFrame = 120;
    private const int TimedFrames = 600;

    public static int Run(BenchReport report)
    {
        report.Figure("startup_ms", StartupBench.MedianMs(), "ms");
        var timer = new FrameTimer(FirstTimedFrame, TimedFrames);
        var host = GameWindow.Create(GameBuild.Scenes);
        host.FramePresented = timer.Hook;
        var input = new ScriptedInput();
        input.Tap(StartTapFrame, new System.Numerics.Vector2(host.width * 0.5f, host.height * 0.75f));
        host.RunFixed(LevelScene, timer.LastFrame + 1, input);
        if (!timer.RunnerRan || timer.Snapshot is null) throw new InvalidOperationException("the runner was not running through the timed frames");
        double frame = timer.MedianMs();
        report.Figure("frame_ms", frame, "ms");
        report.Figure("peak_working_set_mb", Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0), "MB");
        double bare = BareLoop.MedianFrameMs(timer.Snapshot, host.width, host.height, TimedFrames);
        report.Figure("frame_ms_bare", bare, "ms");
        report.Figure("draw_overhead_ratio", frame / bare, "x");
        return 0;
    }
}
