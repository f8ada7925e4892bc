/*
 * Starts the tools as a separate process, waits for it with a limit, and returns its exit code
 * with its output as trimmed, non-empty lines. AutoplayTests reads the level lines and the closing
 * summary from them.
 */
using System.Diagnostics;

namespace Runway.Game.Tests.Flows;

/// <summary>Runs the autoplay command of the tools (built next to this test assembly) in a child process, so its game state stays its own.</summary>
internal static class AutoplayTool
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(5);

    public static (int exitCode, string[] lines) Run(params string[] options)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Runway.Tools.dll"));
        start.ArgumentList.Add("autoplay");
        foreach (var option in options) start.ArgumentList.Add(option);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start the tools");
        // Both streams are read while the child runs; if one were left unread, its pipe could fill
        // and block the child until the limit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            // A timeout comes back as exit code -1 with a single line, not as an exception.
            process.Kill(entireProcessTree: true);
            return (-1, new[] { $"autoplay did not finish within {Limit.TotalMinutes} min" });
        }
        // Error output follows all standard output, so anything written there would take the last
        // line, where AutoplayTests expects the summary.
        var text = stdout.Result + stderr.Result;
        return (process.ExitCode, text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    /// <summary>
    /// Prefers the host named by the environment variable if that file exists, else leaves "dotnet"
    /// to be found on the path.
    /// </summary>
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
}
