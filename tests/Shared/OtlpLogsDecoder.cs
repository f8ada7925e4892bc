/*
 * Decodes protobuf by hand, without generated classes. Fields splits one message into numbered
 * slices, and each Read method picks the numbers it knows and calls Fields again on the nested
 * messages, going from request to resource, scope, record, attribute and value. Slices are views
 * of the request's bytes, not copies; strings and numbers are made only at the leaves.
 */
using System.Buffers.Binary;
using System.Text;

namespace Runway.Tests.Shared;

/// <summary>
/// Reads an OTLP logs export request (protobuf) as far as the tests need: resource attributes, and each record's
/// time, body, event name and attributes. Anything else is skipped by its wire type.
/// </summary>
public static class OtlpLogsDecoder
{
    public static List<OtlpLogRecord> Decode(byte[] request)
    {
        var records = new List<OtlpLogRecord>();
        foreach (var (field, resourceLogs) in Fields(request))
            if (field == 1) ReadResourceLogs(resourceLogs, records);
        return records;
    }

    private static void ReadResourceLogs(ReadOnlyMemory<byte> bytes, List<OtlpLogRecord> records)
    {
        // One dictionary is shared by all records of this resource, so attributes that follow the
        // records on the wire still reach them.
        var resource = new Dictionary<string, object>();
        foreach (var (field, value) in Fields(bytes))
        {
            if (field == 1) ReadAttributes(value, 1, resource);
            if (field != 2) continue;
            // Field 2 is a scope's group of logs, and its own field 2 is a single record; the
            // scope's name and version are passed over.
            foreach (var (scopeField, record) in Fields(value))
                if (scopeField == 2) records.Add(ReadRecord(record, resource));
        }
    }

    private static OtlpLogRecord ReadRecord(ReadOnlyMemory<byte> bytes, Dictionary<string, object> resource)
    {
        ulong time = 0;
        string? body = null, eventName = null;
        var attributes = new Dictionary<string, object>();
        foreach (var (field, value) in Fields(bytes))
        {
            // The time is a fixed eight-byte field, so its slice is the raw little-endian number,
            // not a varint.
            if (field == 1) time = BinaryPrimitives.ReadUInt64LittleEndian(value.Span);
            else if (field == 5) body = ReadAnyValue(value) as string;
            else if (field == 6) ReadKeyValue(value, attributes);
            else if (field == 12) eventName = Encoding.UTF8.GetString(value.Span);
        }
        return new OtlpLogRecord(time, body, eventName, attributes, resource);
    }

    private static void ReadAttributes(ReadOnlyMemory<byte> bytes, int attributeField, Dictionary<string, object> into)
    {
        foreach (var (field, value) in Fields(bytes))
            if (field == attributeField) ReadKeyValue(value, into);
    }

    private static void ReadKeyValue(ReadOnlyMemory<byte> bytes, Dictionary<string, object> into)
    {
        string? key = null;
        object? value = null;
        foreach (var (field, content) in Fields(bytes))
        {
            if (field == 1) key = Encoding.UTF8.GetString(content.Span);
            else if (field == 2) value = ReadAnyValue(content);
        }
        // Key and value may come in either order, so the pair is stored only after both are read.
        // A value of an undecoded type is null and leaves the attribute out; a repeated key keeps
        // the last value.
        if (key is not null && value is not null) into[key] = value;
    }

    private static object? ReadAnyValue(ReadOnlyMemory<byte> bytes)
    {
        // Only strings (field 1) and integers (field 3) are decoded; other kinds give null. A
        // negative integer travels as a ten-byte varint, and the cast to long brings its sign
        // back.
        foreach (var (field, content) in Fields(bytes))
        {
            if (field == 1) return Encoding.UTF8.GetString(content.Span);
            if (field == 3) return (long)ReadVarint(content.Span, out _);
        }
        return null;
    }

    /// <summary>Each field's number and its bytes: the value itself for a length-delimited field, its raw encoding otherwise.</summary>
    private static List<(int field, ReadOnlyMemory<byte> value)> Fields(ReadOnlyMemory<byte> bytes)
    {
        var fields = new List<(int, ReadOnlyMemory<byte>)>();
        int at = 0;
        while (at < bytes.Length)
        {
            // A tag holds the field number above three bits of wire type: 0x0A is 10, so field 10
            // >> 3 = 1 and type 10 & 7 = 2, length-delimited.
            ulong tag = ReadVarint(bytes.Span[at..], out int used);
            at += used;
            // Even an unwanted field needs its length here, to find where the next one starts; a
            // wire type with no known length therefore throws.
            int length = (int)(tag & 7) switch
            {
                0 => VarintLength(bytes.Span[at..]),
                1 => 8,
                2 => (int)ReadVarint(bytes.Span[at..], out used),
                5 => 4,
                var wire => throw new InvalidDataException($"wire type {wire} at byte {at}"),
            };
            // For type 2, used now counts the bytes of the length prefix, which must be stepped
            // over before slicing.
            if ((tag & 7) == 2) at += used;
            fields.Add(((int)(tag >> 3), bytes.Slice(at, length)));
            at += length;
        }
        return fields;
    }

    private static int VarintLength(ReadOnlySpan<byte> span)
    {
        ReadVarint(span, out int used);
        return used;
    }

    /// <summary>
    /// Seven bits per byte, lowest group first, with the high bit set on all but the last: AC 02
    /// gives 44 + (2 &lt;&lt; 7) = 300, with used = 2.
    /// </summary>
    private static ulong ReadVarint(ReadOnlySpan<byte> span, out int used)
    {
        ulong value = 0;
        for (used = 0; used < 10; used++)
        {
            value |= (ulong)(span[used] & 0x7F) << (7 * used);
            if ((span[used] & 0x80) == 0)
            {
                used++;
                return value;
            }
        }
        throw new InvalidDataException("a varint longer than ten bytes");
    }
}
