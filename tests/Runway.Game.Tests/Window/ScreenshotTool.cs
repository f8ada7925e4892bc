using System.Diagnostics;

namespace Runway.Game.Tests.Window;

/// <summary>Runs the tool (built next to this test assembly) in a child process, most often on a virtual X screen.</summary>
internal static class ScreenshotTool
{
    public const string XvfbFailed = "Xvfb failed to start";
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    /// <summary>Reports the test as skipped, not passed, when the child's log says the virtual screen never started.</summary>
    public static void SkipUnlessScreenStarted(int exitCode, string log) =>
        Skip.If(exitCode != 0 && log.Contains(XvfbFailed, StringComparison.Ordinal), "no X server could be started here: " + log);

    /// <summary>The xvfb-run script on the PATH, or null where it is not installed.</summary>
    public static string? XvfbRun { get; } = FindOnPath("xvfb-run");

    public static (int exitCode, string output) Capture(string png, params string[] options) =>
        RunTool(["-a", "-s", "-screen 0 1280x1024x24", DotnetHost(), ToolPath, "screenshot", "--out", png, .. options]);

    /// <summary>Runs a command of the tool under the README's xvfb-run line.</summary>
    public static (int exitCode, string output) OnVirtualScreen(params string[] command) =>
        RunTool(["-a", "-s", "-screen 0 1280x1024x24", DotnetHost(), ToolPath, .. command]);

    /// <summary>Runs a command of the tool without a virtual screen.</summary>
    public static (int exitCode, string output) Plain(params string[] command) => Run(DotnetHost(), [ToolPath, .. command]);

    internal static string ToolPath => Path.Combine(AppContext.BaseDirectory, "Runway.Tools.dll");

    private static (int exitCode, string output) RunTool(string[] xvfbArguments) => Run(XvfbRun ?? "xvfb-run", xvfbArguments);

    private static (int exitCode, string output) Run(string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in arguments) start.ArgumentList.Add(arg);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {program}");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            return (-1, $"the tool did not finish within {Limit.TotalSeconds} s");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>The dotnet executable running these tests (the SDK names it), else the one on the PATH.</summary>
    internal static string DotnetHost() =>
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
