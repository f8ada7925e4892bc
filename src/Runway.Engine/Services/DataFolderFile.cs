using System.Globalization;
using System.Text.Json;
using System.Text.Unicode;

namespace Runway.Engine;

/// <summary>
/// The services' own small files in the data folder (analytics outbox, install id, tuning cache): read with a size
/// cap, written whole through <see cref="AtomicFile"/>, and never through a symbolic link, which could point anywhere.
/// A file that cannot be used is set aside under a timestamped name, its bytes untouched.
/// </summary>
internal static class DataFolderFile
{
    public const string DamagedInfix = ".damaged-";

    /// <summary>The file's bytes; null when it does not exist, or with a reason when it cannot be used as it is.</summary>
    public static byte[]? Read(string path, int maxBytes, out string? problem)
    {
        problem = null;
        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
        {
            problem = "it is a symbolic link";
            return null;
        }
        if (!info.Exists) return null;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > maxBytes)
            {
                problem = $"it is larger than {maxBytes} bytes";
                return null;
            }
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "it cannot be read: " + e.Message;
            return null;
        }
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

    /// <summary>Replaces the file whole. A link in the way is removed first, so the bytes land in the data folder.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        RemoveLink(path + AtomicFile.TempSuffix);
        AtomicFile.WriteAllBytes(path, bytes);
    }

    /// <summary>Moves the file (or link) aside under a name carrying the UTC time; says where it went, for the log.</summary>
    public static string SetAside(string path)
    {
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

    private static void RemoveLink(string path)
    {
        if (new FileInfo(path).LinkTarget is not null) File.Delete(path);
    }
}
