namespace Runway.Engine;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old contents or the new ones, never a torn file:
/// the bytes go to a temporary file in the same folder, created new and exclusive under a name of this process
/// (never through a link planted there, never shared with another game), are flushed to the disk, and the
/// temporary file is renamed over the old one. A symbolic link at the file's own name is refused.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";
    private const int NameAttempts = 8;

    private static int counter;

    /// <summary>Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the write fails; the old file is then untouched.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        string name = Path.GetFileName(path);
        StorageFaults.ThrowIfWriteFails(name);
        if (SafeFile.IsLink(path)) throw new IOException($"{path} is a symbolic link; it is not written through");
        string tmp = CreateTemporary(path, bytes);
        try
        {
            StorageFaults.Point(name + ": flushed");
            File.Move(tmp, path, overwrite: true);
        }
        catch
        {
            TryDelete(tmp);
            throw;
        }
        StorageFaults.Point(name + ": renamed");
    }

    /// <summary>The names the next writes of this process would try for the file (tests plant things there).</summary>
    internal static string TemporaryName(string path, int ahead) =>
        $"{path}.{Environment.ProcessId}-{Volatile.Read(ref counter) + 1 + ahead}{TempSuffix}";

    /// <summary>True for the names this class gives its temporary files, of any process.</summary>
    public static bool IsTemporaryName(string fileName) => fileName.EndsWith(TempSuffix, StringComparison.Ordinal);

    private static string CreateTemporary(string path, ReadOnlySpan<byte> bytes)
    {
        for (int attempt = 1; ; attempt++)
        {
            string tmp = $"{path}.{Environment.ProcessId}-{Interlocked.Increment(ref counter)}{TempSuffix}";
            FileStream stream;
            try
            {
                // CreateNew fails on any existing entry, a link included, so nothing planted at the name is followed.
                stream = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (attempt < NameAttempts && Path.Exists(tmp))
            {
                continue;
            }
            try
            {
                using (stream)
                {
                    stream.Write(bytes);
                    StorageFaults.Point(Path.GetFileName(path) + ": written");
                    stream.Flush(flushToDisk: true);
                }
                return tmp;
            }
            catch
            {
                TryDelete(tmp);
                throw;
            }
        }
    }

    private static void TryDelete(string tmp)
    {
        try
        {
            File.Delete(tmp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write has failed already; the next start of a game on this folder removes what is left.
        }
    }
}
