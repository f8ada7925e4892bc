using Runway.Engine;
namespace Runway.Tools.Reliability;

/// <summary>
/// A fresh data directory for the fuzzer, set as the game's data-directory setting while it lives. After each case
/// every file in it must open exclusively (nothing left it open) and is then deleted; every hundredth time the
/// system's list of the process's open files is searched too, for handles that are not file streams.
/// </summary>
public sealed class FuzzDataDirectory : IDisposable
{
    private const string DescriptorFolder = "/proc/self/fd";
    private const int DescriptorScanEvery = 100;

    private readonly TempDataDir folder = new("runway-fuzz-");
    private int clears;

    public FuzzDataDirectory() => Path = Application.persistentDataPath;

    /// <summary>The data directory as the game sees it (no separator at the end).</summary>
    public string Path { get; }

    /// <summary>The files in it, less the lock the game holds on the folder.</summary>
    public string[] Files() => Directory.GetFiles(Path).Where(f => System.IO.Path.GetFileName(f) != DataFolder.LockFileName).ToArray();

    /// <summary>Deletes every file; null when all were closed, else which one was still open.</summary>
    public string? CloseCheckAndClear()
    {
        foreach (var file in Files())
        {
            try
            {
                using (new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
                {
                }
                File.Delete(file);
            }
            catch (IOException e)
            {
                File.Delete(file);
                return $"{System.IO.Path.GetFileName(file)} was still open: {e.Message}";
            }
        }
        return ++clears % DescriptorScanEvery == 1 ? OpenDescriptors() : null;
    }

    public void Dispose() => folder.Dispose();

    /// <summary>Where the system lists the process's open files, none may point into the directory.</summary>
    private string? OpenDescriptors()
    {
        if (!Directory.Exists(DescriptorFolder)) return null;
        int open = 0;
        foreach (var fd in Directory.EnumerateFileSystemEntries(DescriptorFolder))
        {
            string? target = TargetOf(fd);
            if (target is not null && target.StartsWith(Path, StringComparison.Ordinal) && System.IO.Path.GetFileName(target) != DataFolder.LockFileName) open++;
        }
        return open == 0 ? null : $"{open} file handles into the data directory are still open";
    }

    private static string? TargetOf(string descriptor)
    {
        try
        {
            return new FileInfo(descriptor).LinkTarget;
        }
        catch (IOException)
        {
            // The descriptor was closed between listing and reading it.
            return null;
        }
    }
}
