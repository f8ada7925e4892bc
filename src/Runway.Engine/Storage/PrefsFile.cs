using System.Buffers;
using System.Text.Json;
using System.Text.Unicode;

namespace Runway.Engine;

/// <summary>The preference store's file: one JSON object of key to 32-bit integer.</summary>
internal static class PrefsFile
{
    /// <summary>Far above any real store; a bigger file is not read into memory.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>Fills <paramref name="into"/> from the file; a damaged or unreadable file is moved aside and leaves it empty.</summary>
    public static void Load(string path, Dictionary<string, int> into)
    {
        into.Clear();
        if (!File.Exists(path)) return;
        string? problem = TryRead(path, into);
        if (problem is null) return;
        into.Clear();
        Debug.LogError($"Preferences file {path} is unusable ({problem}); {MoveAside(path)}; starting with empty preferences.");
    }

    public static void Write(string path, Dictionary<string, int> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var key in values.Keys.Order(StringComparer.Ordinal)) writer.WriteNumber(key, values[key]);
            writer.WriteEndObject();
        }
        AtomicFile.WriteAllBytes(path, buffer.WrittenSpan);
    }

    private static string? TryRead(string path, Dictionary<string, int> into)
    {
        try
        {
            byte[] bytes = ReadCapped(path);
            if (!Utf8.IsValid(bytes)) return "not valid UTF-8";
            using var doc = JsonDocument.Parse(bytes);
            return Fill(doc.RootElement, into);
        }
        catch (JsonException e)
        {
            return "not valid JSON: " + e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "cannot be read: " + e.Message;
        }
    }

    private static byte[] ReadCapped(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > MaxBytes) throw new IOException($"larger than {MaxBytes} bytes");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static string? Fill(JsonElement root, Dictionary<string, int> into)
    {
        if (root.ValueKind != JsonValueKind.Object) return "not a JSON object";
        foreach (var member in root.EnumerateObject())
        {
            if (member.Value.ValueKind != JsonValueKind.Number || !member.Value.TryGetInt32(out int value))
                return $"\"{member.Name}\" is not a 32-bit integer";
            into[member.Name] = value;
        }
        return null;
    }

    /// <summary>Keeps the damaged file for inspection under a name carrying the UTC time.</summary>
    private static string MoveAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        string target = $"{path}.damaged-{stamp}";
        for (int n = 2; File.Exists(target); n++) target = $"{path}.damaged-{stamp}-{n}";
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
