using System.Diagnostics;
using System.Globalization;
using Runway.Backend;

namespace Runway.Tools;

/// <summary>
/// Process start to the first frame shown: the tool starts itself with --first-frame and the monotonic clock reading
/// taken just before the start; the child opens the game window and prints the time when its first frame is presented.
/// </summary>
internal static class StartupBench
{
    private const string Figure = "startup_ms";
    private const int Runs = 5;

    public static double MedianMs()
    {
        var times = new double[Runs];
        for (int i = 0; i < Runs; i++) times[i] = OneRun();
        Array.Sort(times);
        return times[Runs / 2];
    }

    private static double OneRun()
    {
        long since = Stopwatch.GetTimestamp();
        using var child = Process.Start(BenchChild.Start(virtualScreen: false, "bench", "--first-frame", since.ToString(CultureInfo.InvariantCulture)))
            ?? throw new InvalidOperationException("could not start the start-up probe");
        double? ms = null;
        foreach (var line in BenchChild.ReadLines(child))
        {
            var parts = line.Split(' ');
            if (parts.Length == 3 && parts[0] == Figure) ms = double.Parse(parts[1], CultureInfo.InvariantCulture);
            else Console.Error.WriteLine(line);
        }
        child.WaitForExit();
        if (child.ExitCode != 0 || ms is null) throw new InvalidOperationException($"the start-up probe failed (exit code {child.ExitCode})");
        return ms.Value;
    }

    /// <summary>The child's side: opens the game on its entry scene and reports once the first frame is on screen.</summary>
    public static int ShowFirstFrame(string since)
    {
        if (!long.TryParse(since, NumberStyles.Integer, CultureInfo.InvariantCulture, out long start))
            throw new ToolArgumentException($"--first-frame takes a clock reading, got '{since}'");
        var report = new BenchReport(Console.Out);
        var host = GameWindow.Create(GameBuild.Scenes);
        host.FramePresented = () => report.Figure(Figure, Stopwatch.GetElapsedTime(start).TotalMilliseconds, "ms");
        host.RunFixed(0, 1);
        return 0;
    }
}
