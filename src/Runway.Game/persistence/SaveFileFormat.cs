using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;

/// <summary>
/// The save files' layout: one binary-serialization stream whose root is a single string, the record's JSON.
/// Written by hand; read with the safe decoder, which builds records and never instantiates types.
/// </summary>
internal static class SaveFileFormat
{
    /// <summary>Far above any real save; a bigger file is not read.</summary>
    public const int MaxFileBytes = 1 << 20;

    private const byte MessageEnd = 0x0B;

    /// <summary>Header record (root 1, header -1, version 1.0), then the string record's type and object id 1.</summary>
    private static ReadOnlySpan<byte> Preamble =>
    [
        0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00,
        0x06, 0x01, 0x00, 0x00, 0x00,
    ];

    public static byte[] Encode(ReadOnlySpan<byte> utf8Text)
    {
        int n = utf8Text.Length;
        int k = LengthPrefixSize(n);
        var bytes = new byte[Preamble.Length + k + n + 1];
        Preamble.CopyTo(bytes);
        int at = Preamble.Length;
        uint rest = (uint)n;
        for (; rest >= 0x80; rest >>= 7) bytes[at++] = (byte)(rest | 0x80);
        bytes[at++] = (byte)rest;
        utf8Text.CopyTo(bytes.AsSpan(at));
        bytes[^1] = MessageEnd;
        return bytes;
    }

    /// <summary>The root string of the file's bytes, or null with the reason it is not one.</summary>
    public static string? Decode(byte[] file, out string? problem)
    {
        problem = null;
        try
        {
            using var stream = new MemoryStream(file, writable: false);
            if (stream.Length > MaxFileBytes) return Fail($"larger than {MaxFileBytes} bytes", out problem);
            var root = NrbfDecoder.Decode(stream, out _, options: null, leaveOpen: true);
            if (stream.Position != stream.Length) return Fail("bytes after the end record", out problem);
            if (root.RecordType == SerializationRecordType.BinaryObjectString && root is PrimitiveTypeRecord<string> text) return text.Value;
            return Fail($"the root is a {root.RecordType} record, not a string", out problem);
        }
        catch (Exception e) when (e is SerializationException or NotSupportedException or IOException
                                      or DecoderFallbackException or OverflowException)
        {
            return Fail(e.Message, out problem);
        }
    }

    private static int LengthPrefixSize(int n)
    {
        int k = 1;
        for (uint rest = (uint)n >> 7; rest > 0; rest >>= 7) k++;
        return k;
    }

    private static string? Fail(string reason, out string? problem)
    {
        problem = reason;
        return null;
    }
}
