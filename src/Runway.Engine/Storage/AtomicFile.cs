namespace Runway.Engine;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old contents or the new ones, never a torn file:
/// the bytes go to a temporary file in the same directory, are flushed to the disk, and the temporary file is renamed
/// over the old one.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the write fails; the old file is then untouched.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        string tmp = path + TempSuffix;
        try
        {
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch
        {
            TryDelete(tmp);
            throw;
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
            // The write has failed already; a leftover temporary file is overwritten by the next attempt.
        }
    }
}
