/*
 * Feeds FontFileCheck.IsWellFormed small files built in memory, whole and damaged, and compares
 * its verdict with the one listed beside each. Face writes only the fields these cases turn on:
 * version, table count, and each table's offset and length.
 */
using System.Buffers.Binary;
using Runway.Backend.UI;

namespace Runway.Game.Tests.Window;

public class FontFileCheckTests
{
    /// <summary>A face's header and table directory: each table as (offset, length), the file as long as asked.</summary>
    private static byte[] Face(uint version, int fileBytes, params (uint Offset, uint Length)[] tables)
    {
        var file = new byte[fileBytes];
        BinaryPrimitives.WriteUInt32BigEndian(file, version);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(4), (ushort)tables.Length);
        // The header takes 12 bytes and each record 16. A record that would not fit is left out
        // while the count above still claims it: in 50 bytes, two records end at 44 and a third
        // would end at 60.
        for (int i = 0; i < tables.Length && 12 + i * 16 + 16 <= fileBytes; i++)
        {
            var record = file.AsSpan(12 + i * 16);
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], tables[i].Offset);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], tables[i].Length);
        }
        return file;
    }

    /// <summary>
    /// The sizes sit on the boundary: 144 + 56 ends exactly at 200 and passes, 144 + 57 ends at 201
    /// and fails. In the overflow case 0xFFFFFFF0 + 0x20 wraps to 0x10 in 32 bits, which would look
    /// as if it lay inside the file.
    /// </summary>
    public static TheoryData<string, byte[], bool> Files => new()
    {
        { "a TrueType face whose tables lie inside it", Face(0x00010000, 200, (44, 100), (144, 56)), true },
        { "an OpenType face with outlines in CFF", Face(0x4F54544F, 100, (28, 72)), true },
        { "a web page saved under a font's name", "<html>no font here</html>"u8.ToArray(), false },
        { "an empty file", [], false },
        { "a header cut short", Face(0x00010000, 200)[..8], false },
        { "a directory that says more tables than the file holds", Face(0x00010000, 50, (40, 10), (40, 10), (40, 10)), false },
        { "a table reaching past the end of the file", Face(0x00010000, 200, (44, 100), (144, 57)), false },
        { "a table whose offset and length overflow 32 bits", Face(0x00010000, 200, (0xFFFF_FFF0, 0x20)), false },
        { "a face without tables", Face(0x00010000, 12), false },
        { "a collection of faces", Face(0x74746366, 200, (44, 100)), false },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Only_a_file_whose_table_directory_is_whole_reaches_the_native_reader(string file, byte[] bytes, bool wellFormed) =>
        Assert.True(FontFileCheck.IsWellFormed(bytes) == wellFormed, file);
}
