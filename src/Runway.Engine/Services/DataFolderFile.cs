using System.Globalization;
using System.Text.Json;
using System.Text.Unicode;

namespace Runway.Engine;

/// <summary>
/// The services' own small files in the data folder (analytics outbox, install id, tuning cache): read with a size
/// cap and written whole through the storage helpers (<see cref="SafeFile"/>, <see cref="AtomicFile"/>), never through
/// a symbolic link and never while another game holds the folder. A file that cannot be used is set aside under a
/// timestamped name, its bytes untouched. Safe from the services' own threads.
/// </summary>
internal static class DataFolderFile
{
    public const string DamagedInfix = ".damaged-";

    /// <summary>The file's bytes; null when it does not exist, or with a reason when it cannot be used as it is.</summary>
    public static byte[]? Read(string path, int maxBytes, out string? problem)
    {
        var stored = SafeFile.Read(path, maxBytes);
        problem = stored.Kind is StoredBytesKind.Found or StoredBytesKind.Missing ? null : stored.Problem;
        return stored.Bytes;
    }

    /// <summary>The file's bytes as one JSON document, or null with a reason; the caller disposes it.</summary>
    public static JsonDocument? ParseJson(byte[] bytes, out string? problem)
    {
        problem = null;
        if (!Utf8.IsValid(bytes))
        {
            problem = "not valid UTF-8";
            return null;
        }
        try
        {
            return JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            problem = "not valid JSON: " + e.Message;
            return null;
        }
    }

    /// <summary>Replaces the file whole, as every file of the data folder is written; not while another game holds the folder.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        if (DataFolder.MayWrite(path)) AtomicFile.WriteAllBytes(path, bytes);
    }

    /// <summary>Moves the file (or link) aside under a name carrying the UTC time; says where it went, for the log.</summary>
    public static string SetAside(string path)
    {
        if (!DataFolder.MayWrite(path)) return "left in place, as this game does not write";
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string target = path + DamagedInfix + stamp;
        for (int n = 2; File.Exists(target) || Directory.Exists(target); n++) target = $"{path}{DamagedInfix}{stamp}-{n}";
        try
        {
            File.Move(path, target);
            return "kept as " + target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "could not be moved aside: " + e.Message;
        }
    }
}
