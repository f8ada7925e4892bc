using System.Diagnostics;

namespace Runway.Game.Tests.Window;

/// <summary>Runs the screenshot tool (built next to this test assembly) in a child process on a virtual X screen.</summary>
internal static class ScreenshotTool
{
    public const string XvfbFailed = "Xvfb failed to start";
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    /// <summary>The xvfb-run script on the PATH, or null where it is not installed.</summary>
    public static string? XvfbRun { get; } = FindOnPath("xvfb-run");

    public static (int exitCode, string output) Capture(string png, params string[] options)
    {
        var start = new ProcessStartInfo(XvfbRun ?? "xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-a", "-s", "-screen 0 1280x1024x24", DotnetHost(), Path.Combine(AppContext.BaseDirectory, "Runway.Tools.dll"), "screenshot", "--out", png })
            start.ArgumentList.Add(arg);
        foreach (var option in options) start.ArgumentList.Add(option);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start xvfb-run");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            return (-1, $"the screenshot tool did not finish within {Limit.TotalSeconds} s");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>The dotnet executable running these tests (the SDK names it), else the one on the PATH.</summary>
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
