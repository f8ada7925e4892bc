namespace Runway.Tools;

/// <summary>
/// bench [--headless-only]: measures the game on its real scenes and prints one "name value unit" line per figure,
/// then "bench done". The window figures run in a child process, under xvfb-run when there is no display.
/// The child modes --window, --first-frame TIMESTAMP and --analytics-start are how the command calls itself.
/// </summary>
internal static class BenchCommand
{
    public static int Run(ToolArguments args)
    {
        var report = new BenchReport(Console.Out);
        string? firstFrame = args.Text("first-frame");
        bool window = args.Flag("window");
        bool analyticsStart = args.Flag("analytics-start");
        bool headlessOnly = args.Flag("headless-only");
        args.RejectUnknown();
        // Every mode, a child's included when it is started by hand, measures in a folder of its own.
        using var temp = new TempDataDir("runway-tool-");
        if (firstFrame is not null) return StartupBench.ShowFirstFrame(firstFrame);
        if (window) return WindowBench.Run(report);
        if (analyticsStart) return AnalyticsStartBench.Measure();
        LevelBench.Run(report);
        SceneLoadBench.Run(report);
        EngineBench.Run(report);
        GrowthBench.Run(report);
        TweenBench.Run(report);
        AnalyticsStartBench.Run(report);
        int code = headlessOnly ? 0 : BenchChild.RunWindowFigures(Console.Out);
        report.Done();
        return code;
    }
}
