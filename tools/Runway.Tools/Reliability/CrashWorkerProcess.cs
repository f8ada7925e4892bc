using System.Diagnostics;
using Runway.Engine;

namespace Runway.Tools.Reliability;

/// <summary>
/// One crash-test child: the tool itself, run as "crashtest-worker" on the given data folder, with remote
/// configuration switched off so prices are the content's, and no analytics delivery, so it leaves only the game's
/// files. Its record of what it committed is kept line by line. Killed with SIGKILL, as a crash or a power cut would.
/// </summary>
public sealed class CrashWorkerProcess : IDisposable
{
    private static readonly TimeSpan ReadyLimit = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly TaskCompletionSource ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource aimDone = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly List<string> lines = new();

    public CrashWorkerProcess(string dataDirectory, int seed, params string[] extra)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { typeof(CrashWorkerProcess).Assembly.Location, "crashtest-worker", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        foreach (var arg in extra) start.ArgumentList.Add(arg);
        start.Environment[Application.DataDirSetting] = dataDirectory;
        start.Environment[RemoteConfigService.UrlSetting] = "";
        start.Environment[AnalyticsService.EndpointSetting] = "";
        start.Environment[AnalyticsService.StandardEndpointSetting] = "";
        start.Environment["RUNWAY_ADS"] = "test";
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Received(e.Data);
        process.ErrorDataReceived += (_, e) => ReceivedError(e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>True once the child has loaded the stored progress and started playing.</summary>
    public bool WaitReady() => ready.Task.Wait(ReadyLimit);

    /// <summary>True once an aimed child has killed itself at its point, or has finished the aimed commit with fewer points.</summary>
    public bool WaitAimDone(TimeSpan limit) => aimDone.Task.Wait(limit);

    public bool HasExited => process.HasExited;

    /// <summary>True when the child ended by itself within the limit.</summary>
    public bool WaitExit(TimeSpan limit) => process.WaitForExit(limit);

    /// <summary>What the child wrote on its standard output and error, complete once it has exited.</summary>
    public List<string> Lines
    {
        get
        {
            lock (lines) return new List<string>(lines);
        }
    }

    /// <summary>SIGKILL: no handler runs, nothing is flushed. Returns once its output has been read to the end.</summary>
    public void Kill()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: false);
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    private void Received(string? line)
    {
        if (line is null) return;
        lock (lines) lines.Add(line);
        if (line == CrashWorkerCommand.Ready) ready.TrySetResult();
        if ((line.StartsWith(CommitRecorder.Killed, StringComparison.Ordinal) || line.StartsWith(CommitRecorder.Points, StringComparison.Ordinal))
            && line.EndsWith(CommitRecorder.End, StringComparison.Ordinal))
            aimDone.TrySetResult();
    }

    private void ReceivedError(string? line)
    {
        if (line is not null) lock (lines) lines.Add("stderr: " + line);
    }

    /// <summary>The dotnet executable running this tool (or naming itself in the SDK's setting), else the one on the PATH.</summary>
    private static string DotnetHost()
    {
        if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host)) return host;
        string? self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
