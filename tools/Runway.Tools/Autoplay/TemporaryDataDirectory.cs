using Runway.Engine;

namespace Runway.Tools;

/// <summary>A fresh data directory for a tool run, removed afterwards, so tools never touch a player's progress.</summary>
internal sealed class TemporaryDataDirectory : IDisposable
{
    private readonly string? previous;

    public TemporaryDataDirectory()
    {
        previous = Environment.GetEnvironmentVariable(Application.DataDirSetting);
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "runway-tool-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        Environment.SetEnvironmentVariable(Application.DataDirSetting, Path);
    }

    public string Path { get; }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(Application.DataDirSetting, previous);
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
