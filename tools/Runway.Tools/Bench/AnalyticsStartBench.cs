using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Runway.Engine;

namespace Runway.Tools;

/// <summary>
/// What the analytics service costs the main thread at start-up, in a fresh process each time: initialising it and
/// sending the first event, first with no collector endpoint set, then again with one set (a port where nothing
/// listens, so the background sender fails and retries as it would offline).
/// </summary>
internal static class AnalyticsStartBench
{
    private const string Off = "analytics_start_ms";
    private const string On = "analytics_start_endpoint_ms";
    private const int Runs = 5;

    public static void Run(BenchReport report)
    {
        var off = new double[Runs];
        var on = new double[Runs];
        for (int i = 0; i < Runs; i++) (off[i], on[i]) = OneRun();
        report.Figure(Off, Median(off), "ms");
        report.Figure(On, Median(on), "ms");
    }

    /// <summary>The child's side: prints both figures.</summary>
    public static int Measure()
    {
        var report = new BenchReport(Console.Out);
        Environment.SetEnvironmentVariable(AnalyticsService.EndpointSetting, null);
        Environment.SetEnvironmentVariable(AnalyticsService.StandardEndpointSetting, null);
        report.Figure(Off, TimeStart(), "ms");
        World.Reset();
        Environment.SetEnvironmentVariable(AnalyticsService.EndpointSetting, $"http://127.0.0.1:{UnusedPort()}");
        report.Figure(On, TimeStart(), "ms");
        return 0;
    }

    private static double TimeStart()
    {
        long start = Stopwatch.GetTimestamp();
        AnalyticsService.Initialize();
        AnalyticsService.NewProgressionEvent(ProgressionStatus.Start, "Level-1", new[] { new EventField("level", 1) });
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static (double off, double on) OneRun()
    {
        using var child = Process.Start(BenchChild.Start(virtualScreen: false, "bench", "--analytics-start"))
            ?? throw new InvalidOperationException("could not start the analytics probe");
        double? off = null, on = null;
        foreach (var line in BenchChild.ReadLines(child))
        {
            var parts = line.Split(' ');
            if (parts.Length == 3 && parts[0] == Off) off = double.Parse(parts[1], CultureInfo.InvariantCulture);
            else if (parts.Length == 3 && parts[0] == On) on = double.Parse(parts[1], CultureInfo.InvariantCulture);
            else Console.Error.WriteLine(line);
        }
        child.WaitForExit();
        if (child.ExitCode != 0 || off is null || on is null) throw new InvalidOperationException($"the analytics probe failed (exit code {child.ExitCode})");
        return (off.Value, on.Value);
    }

    private static int UnusedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private static double Median(double[] values)
    {
        Array.Sort(values);
        return values[values.Length / 2];
    }
}
