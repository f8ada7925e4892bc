namespace Runway.Engine;

/// <summary>
/// One game per data folder: an exclusive lock on a file in the folder, held for as long as this game uses it.
/// The system drops the lock when the process ends however it ends, so a killed game never blocks the next one.
/// </summary>
internal sealed class FolderLock : IDisposable
{
    public const string FileName = "runway.lock";

    private const int WouldBlock = 11;
    private const int WindowsSharingViolation = 32;
    private const int WindowsLockViolation = 33;

    private readonly FileStream stream;

    private FolderLock(FileStream stream) => this.stream = stream;

    /// <summary>The lock, or null with the reason; <paramref name="inUse"/> tells another game holds it.</summary>
    public static FolderLock? TryTake(string folder, out string? problem, out bool inUse)
    {
        string path = Path.Combine(folder, FileName);
        inUse = false;
        problem = null;
        try
        {
            if (SafeFile.IsLink(path))
            {
                problem = $"{path} is a symbolic link";
                return null;
            }
            return new FolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when ((e.HResult & 0xFFFF) is WouldBlock or WindowsSharingViolation or WindowsLockViolation)
        {
            inUse = true;
            problem = "another game is using this data folder";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = SaveProblem.Describe(e);
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
