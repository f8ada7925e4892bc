/*
 * Starts the journey command under xvfb-run and turns its output into an exit code, a parsed
 * report and a raw log. A run that exceeds the limit is killed and reported as -1 with an empty
 * report, so callers must check the code before they read the report.
 */
using System.Diagnostics;
using Runway.Game.Tests.Window;

namespace Runway.Game.Tests.Journey;

/// <summary>Runs the journey command (built next to this test assembly) in a child process on a virtual X screen.</summary>
internal static class JourneyTool
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    /// <summary>The journey's report, one line per step; exit code -1 when it overran its time.</summary>
    public static (int exitCode, JourneyReport report, string log) Run(string dataDir, string pictures, bool resume)
    {
        var start = new ProcessStartInfo(ScreenshotTool.XvfbRun ?? "xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment[Application.DataDirSetting] = dataDir;
        string[] args = ["-a", "-s", "-screen 0 1280x1024x24", DotnetHost(), Path.Combine(AppContext.BaseDirectory, "Runway.Tools.dll"), "journey", "--out", pictures];
        foreach (var arg in args) start.ArgumentList.Add(arg);
        if (resume) start.ArgumentList.Add("--resume");
        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start xvfb-run");
        // Both pipes are drained while the child runs; a full pipe would block it, and the wait
        // below would then run to its limit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            // xvfb-run has children of its own, the X server and the dotnet host, which would
            // outlive a plain kill.
            process.Kill(entireProcessTree: true);
            return (-1, JourneyReport.Parse(""), $"the journey did not finish within {Limit.TotalSeconds} s");
        }
        return (process.ExitCode, JourneyReport.Parse(stdout.Result), stdout.Result + stderr.Result);
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
}
