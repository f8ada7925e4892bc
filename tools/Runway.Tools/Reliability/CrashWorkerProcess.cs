using System.Diagnostics;
using Runway.Engine;

namespace Runway.Tools.Reliability;

/// <summary>
/// One crash-test child: the tool itself, run as "crashtest-worker" on the given data directory, with remote
/// configuration switched off so prices are the content's, and no analytics delivery, so it leaves only the game's
/// files. Killed with SIGKILL, as a crash or a power cut would.
/// </summary>
public sealed class CrashWorkerProcess : IDisposable
{
    private static readonly TimeSpan ReadyLimit = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly TaskCompletionSource ready = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public CrashWorkerProcess(string dataDirectory, int seed, bool writes)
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
        if (writes) start.ArgumentList.Add("--writes");
        start.Environment[Application.DataDirSetting] = dataDirectory;
        start.Environment[RemoteConfigService.UrlSetting] = "";
        start.Environment[AnalyticsService.EndpointSetting] = "";
        start.Environment[AnalyticsService.StandardEndpointSetting] = "";
        start.Environment["RUNWAY_ADS"] = "test";
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => { if (e.Data == CrashWorkerCommand.Ready) ready.TrySetResult(); };
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>True once the child has loaded the stored progress and started playing.</summary>
    public bool WaitReady() => ready.Task.Wait(ReadyLimit);

    public bool HasExited => process.HasExited;

    /// <summary>SIGKILL: no handler runs, nothing is flushed.</summary>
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

    /// <summary>The dotnet executable running this tool (or naming itself in the SDK's setting), else the one on the PATH.</summary>
    private static string DotnetHost()
    {
        if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host)) return host;
        string? self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
