using Runway.Engine;

namespace Runway.Tools;

/// <summary>
/// A fresh data folder for a test or a tool run: the data-folder setting points at it while it lives, then the old
/// setting comes back and the folder goes, so nothing here ever touches a player's progress. The tests compile
/// this same file.
/// </summary>
public sealed class TempDataDir : IDisposable
{
    private readonly string? previous = Environment.GetEnvironmentVariable(Application.DataDirSetting);

    public TempDataDir(string prefix = "runway-test-")
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        Environment.SetEnvironmentVariable(Application.DataDirSetting, Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        // The analytics writer runs in the background: let it finish its lines before the folder goes.
        AnalyticsService.Flush();
        Environment.SetEnvironmentVariable(Application.DataDirSetting, previous);
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // Something still writes there, or it is gone already: a leftover temporary folder harms no one.
        }
    }
}
