using System.Buffers.Binary;

namespace Runway.Backend.UI;

/// <summary>
/// Whether a file's table directory is whole before the native TrueType reader sees it: that reader trusts the
/// directory's table count and offsets, and a file that is not a face (a web page saved under a font's name, a file
/// cut short) has it read far past the end of the bytes, which can end the process.
/// </summary>
internal static class FontFileCheck
{
    private const int HeaderBytes = 12;
    private const int RecordBytes = 16;

    public static bool IsWellFormed(ReadOnlySpan<byte> file)
    {
        if (file.Length < HeaderBytes || !IsSingleFace(BinaryPrimitives.ReadUInt32BigEndian(file))) return false;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        if (tables == 0 || HeaderBytes + (long)tables * RecordBytes > file.Length) return false;
        for (int i = 0; i < tables; i++)
        {
            var record = file.Slice(HeaderBytes + i * RecordBytes, RecordBytes);
            long end = (long)BinaryPrimitives.ReadUInt32BigEndian(record[8..]) + BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (end > file.Length) return false;
        }
        return true;
    }

    // The versions the reader takes for a face: 1.0, "1", "true", "OTTO" and "typ1". A collection ("ttcf") is refused,
    // since the loader reads the file's start as one face.
    private static bool IsSingleFace(uint version) => version is 0x00010000 or 0x31000000 or 0x74727565 or 0x4F54544F or 0x74797031;
}
