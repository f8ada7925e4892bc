namespace Runway.Engine;

/// <summary>Reads and appends in the data folder that never follow a symbolic link standing at the file's name.</summary>
public static class SafeFile
{
    /// <summary>True when the name itself is a symbolic link (dangling or not).</summary>
    public static bool IsLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget is not null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The file's bytes, or why they were not read; a file over the limit is not read into memory.</summary>
    public static StoredBytes Read(string path, int maxBytes)
    {
        try
        {
            StorageFaults.ThrowIfReadFails(Path.GetFileName(path));
            if (IsLink(path)) return new StoredBytes(StoredBytesKind.Link, null, "it is a symbolic link, not followed");
            if (!File.Exists(path)) return StoredBytes.Missing;
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > maxBytes) return new StoredBytes(StoredBytesKind.TooLarge, null, $"larger than {maxBytes} bytes");
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return StoredBytes.Of(bytes);
        }
        catch (FileNotFoundException)
        {
            return StoredBytes.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new StoredBytes(StoredBytesKind.Unreadable, null, SaveProblem.Describe(e));
        }
    }

    /// <summary>Appends to the file, creating it; refuses a link at its name and a folder this game may not write.</summary>
    public static void Append(string path, ReadOnlySpan<byte> bytes)
    {
        if (!DataFolder.MayWrite(path)) throw new IOException(DataFolder.Refusal ?? "this game does not write to the data folder");
        StorageFaults.ThrowIfWriteFails(Path.GetFileName(path));
        if (IsLink(path)) throw new IOException($"{path} is a symbolic link; it is not written through");
        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        stream.Write(bytes);
    }
}
