/*
 * Turns queued events into UTF-8 JSON bytes and back, in memory only; reading and writing the file
 * is left to the caller. Write passes each event to WriteEvent, while Read parses the bytes with
 * DataFolderFile.ParseJson and lets FromRoot rebuild the list through FromElement, Fields and
 * Text. A null from any of these helpers makes Read refuse the whole document, so a caller never
 * gets a partial list. No state is kept between calls.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Runway.Engine;

/// <summary>
/// The outbox file: {"events":[{"uid","time","status","name","session","version","fields":{"key":integer}}, ...]},
/// oldest first. Reading accepts only what writing makes.
/// </summary>
internal static class OutboxJson
{
    /// <summary>
    /// Shared by writing and reading, so both must change together. Time is cut to milliseconds:
    /// 12:00:00.1239 is stored as 12:00:00.123Z.
    /// </summary>
    private const string TimeFormat = "yyyy-MM-ddTHH:mm:ss.fffZ";

    public static byte[] Write(IReadOnlyList<QueuedEvent> events)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer holds output back until it is flushed, which disposing does; the buffer is
        // therefore read only after this block.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteStartArray("events");
            foreach (var e in events) WriteEvent(writer, e);
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>The events, or null with a reason.</summary>
    public static List<QueuedEvent>? Read(byte[] bytes, out string? problem)
    {
        // The document must stay open while FromRoot walks it. The events outlive it, because
        // GetString and the number reads make their own values.
        using var doc = DataFolderFile.ParseJson(bytes, out problem);
        if (doc is null) return null;
        var events = FromRoot(doc.RootElement);
        if (events is null) problem = "not the outbox's layout";
        return events;
    }

    private static void WriteEvent(Utf8JsonWriter writer, QueuedEvent e)
    {
        writer.WriteStartObject();
        writer.WriteString("uid", e.Uid);
        // The Z is written whatever the kind of the time and nothing is converted here, so Time
        // must already be UTC.
        writer.WriteString("time", e.Time.ToString(TimeFormat, CultureInfo.InvariantCulture));
        writer.WriteString("status", ProgressionEvent.StatusText(e.Status));
        writer.WriteString("name", e.Name);
        writer.WriteString("session", e.Session);
        writer.WriteString("version", e.Version);
        writer.WriteStartObject("fields");
        foreach (var field in e.Fields) writer.WriteNumber(field.key, field.value);
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    private static List<QueuedEvent>? FromRoot(JsonElement root)
    {
        // The kind is tested first because TryGetProperty throws on an element that is not an
        // object.
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("events", out var array) || array.ValueKind != JsonValueKind.Array)
            return null;
        var events = new List<QueuedEvent>(array.GetArrayLength());
        foreach (var item in array.EnumerateArray())
        {
            var e = FromElement(item);
            if (e is null) return null;
            events.Add(e);
        }
        return events;
    }

    private static QueuedEvent? FromElement(JsonElement item)
    {
        if (item.ValueKind != JsonValueKind.Object) return null;
        string? uid = Text(item, "uid"), time = Text(item, "time"), status = Text(item, "status");
        string? name = Text(item, "name"), session = Text(item, "session"), version = Text(item, "version");
        // The uid must not be empty, while the other three texts may be. A null time or status is
        // refused by its own parse below.
        if (uid is not { Length: > 0 } || name is null || session is null || version is null) return null;
        if (!DateTime.TryParseExact(time, TimeFormat, CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var when))
            return null;
        if (ProgressionEvent.StatusFromText(status) is not { } parsed) return null;
        var fields = Fields(item);
        return fields is null ? null : new QueuedEvent(uid, when, parsed, name, session, version, fields);
    }

    /// <summary>
    /// Keeps the members in file order, repeated keys included; an empty object gives an empty
    /// array, not null.
    /// </summary>
    private static EventField[]? Fields(JsonElement item)
    {
        if (!item.TryGetProperty("fields", out var fields) || fields.ValueKind != JsonValueKind.Object) return null;
        var list = new List<EventField>();
        foreach (var member in fields.EnumerateObject())
        {
            // Only whole numbers within the range of long pass: 1.5 or 9223372036854775808 refuses
            // the event, and with it the file.
            if (member.Value.ValueKind != JsonValueKind.Number || !member.Value.TryGetInt64(out long value)) return null;
            list.Add(new EventField(member.Name, value));
        }
        return list.ToArray();
    }

    /// <summary>
    /// A missing property, a JSON null and a value of another type all come back as null.
    /// </summary>
    private static string? Text(JsonElement item, string name) =>
        item.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
