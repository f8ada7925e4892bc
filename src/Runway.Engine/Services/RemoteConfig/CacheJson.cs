/*
 * Converts one kept configuration answer to UTF-8 JSON bytes and back, in memory only. Write lays
 * out the time, source and values; Read parses through DataFolderFile.ParseJson and has FromRoot
 * check the layout before it collects the numbers. One bad part refuses the whole answer, with the
 * reason in problem.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Runway.Engine;

/// <summary>The tuning cache's file: {"savedAt":"...Z","source":"HEX","values":{"key":number,...}}.</summary>
internal static class CacheJson
{
    private const string TimeFormat = "yyyy-MM-ddTHH:mm:ss.fffZ";

    public static byte[] Write(CachedAnswer answer)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("savedAt", answer.SavedAt.ToString(TimeFormat, CultureInfo.InvariantCulture));
            writer.WriteString("source", answer.Source);
            writer.WriteStartObject("values");
            // Ordinal order makes the output independent of the dictionary's insertion order.
            // WriteNumber throws on NaN or infinity, so the values must be finite.
            foreach (var key in answer.Values.Keys.Order(StringComparer.Ordinal)) writer.WriteNumber(key, answer.Values[key]);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>The answer, or null with a reason: only what <see cref="Write"/> makes is accepted.</summary>
    public static CachedAnswer? Read(byte[] bytes, out string? problem)
    {
        using var doc = DataFolderFile.ParseJson(bytes, out problem);
        return doc is null ? null : FromRoot(doc.RootElement, out problem);
    }

    private static CachedAnswer? FromRoot(JsonElement root, out string? problem)
    {
        // Set in advance for the layout checks below; a bad number replaces it, and only full
        // success clears it.
        problem = "not the cache's layout";
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty("savedAt", out var savedAt) || !TryTime(savedAt, out var when)
            || !root.TryGetProperty("source", out var source) || source.ValueKind != JsonValueKind.String
            || !root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
            return null;
        var numbers = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (var member in values.EnumerateObject())
        {
            // The finite test catches a number beyond float's range, such as 1e39, which can parse
            // to infinity.
            if (member.Value.ValueKind != JsonValueKind.Number || !member.Value.TryGetSingle(out float value) || !float.IsFinite(value))
            {
                problem = $"\"{member.Name}\" is not a finite number";
                return null;
            }
            // When a key is repeated, its last value wins.
            numbers[member.Name] = value;
        }
        problem = null;
        return new CachedAnswer(when, source.GetString()!, numbers);
    }

    /// <summary>
    /// The kind test comes first because GetString throws on a number or an object; the styles
    /// yield a UTC time.
    /// </summary>
    private static bool TryTime(JsonElement element, out DateTime when)
    {
        when = default;
        return element.ValueKind == JsonValueKind.String
               && DateTime.TryParseExact(element.GetString(), TimeFormat, CultureInfo.InvariantCulture,
                   DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out when);
    }
}
