using System.Formats.Nrbf;
using System.Text;

namespace Runway.Tools.Reliability;

/// <summary>
/// The fuzzer's own reading of a save file, to judge the game's by. A file in exactly the layout the game writes says
/// its text; any other stream that still decodes to a string root may be read or refused.
/// </summary>
public static class SaveLayout
{
    private static readonly byte[] Preamble =
        [0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x06, 0x01, 0x00, 0x00, 0x00];

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The text of a file laid out exactly as written (shortest length encoding, nothing after the end), else null.</summary>
    public static string? ExactText(byte[] file)
    {
        if (file.Length < Preamble.Length + 2 || !file.AsSpan(0, Preamble.Length).SequenceEqual(Preamble)) return null;
        if (!TryLength(file, Preamble.Length, out int length, out int at)) return null;
        if ((long)at + length + 1 != file.Length || file[^1] != 0x0B) return null;
        try
        {
            return StrictUtf8.GetString(file, at, length);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>The root string of any well-formed stream that ends where the file ends, else null.</summary>
    public static string? AnyStringRoot(byte[] file)
    {
        try
        {
            using var stream = new MemoryStream(file, writable: false);
            var root = NrbfDecoder.Decode(stream, out _, options: null, leaveOpen: true);
            return stream.Position == stream.Length && root is PrimitiveTypeRecord<string> text ? text.Value : null;
        }
        catch (Exception)
        {
            // Whatever the decoder refuses is simply not a string root.
            return null;
        }
    }

    /// <summary>A 7-bit length in its shortest encoding, at most five bytes, within the range of a 32-bit length.</summary>
    private static bool TryLength(byte[] file, int start, out int length, out int end)
    {
        long value = 0;
        length = 0;
        end = start;
        for (int shift = 0; shift < 35 && end < file.Length; shift += 7)
        {
            byte b = file[end++];
            value |= (long)(b & 0x7F) << shift;
            if ((b & 0x80) != 0) continue;
            bool shortest = end - start == 1 || b != 0;
            if (!shortest || value > int.MaxValue) return false;
            length = (int)value;
            return true;
        }
        return false;
    }
}
