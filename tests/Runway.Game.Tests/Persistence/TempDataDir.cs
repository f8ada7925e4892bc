namespace Runway.Game.Tests.Persistence;

/// <summary>A fresh data directory for one test: points the data-directory setting at it, deletes it afterwards.</summary>
public sealed class TempDataDir : IDisposable
{
    private readonly string? previous = Environment.GetEnvironmentVariable(Application.DataDirSetting);

    public TempDataDir()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "runway-test-" + Guid.NewGuid().ToString("N"));
        Environment.SetEnvironmentVariable(Application.DataDirSetting, Path);
    }

    /// <summary>Not created here: the engine creates it on first use.</summary>
    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        // The analytics writer runs in the background: let it finish its lines before the folder goes.
        AnalyticsService.Flush();
        Environment.SetEnvironmentVariable(Application.DataDirSetting, previous);
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
