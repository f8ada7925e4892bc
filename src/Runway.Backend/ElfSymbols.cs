/*
 * Walks the section headers for symbol tables, and for each one Read matches its function symbols
 * against the wanted names through the string table linked to it. The addresses are those written
 * in the file, not where the library is loaded: MouseButtonEvents works out the difference from an
 * exported function and adds it. Names that are not found are simply absent from the result, so
 * callers look each one up with a test.
 */
using System.Buffers.Binary;
using System.Text;

namespace Runway.Backend;

/// <summary>
/// Reads the addresses of named functions from a 64-bit little-endian ELF file's full symbol table, local symbols
/// included. Returns nothing for any other file, so callers fall back quietly.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTable = 2;
    private const int SymbolSize = 24;
    private const int FunctionType = 2;

    public static Dictionary<string, ulong> Functions(string path, IReadOnlySet<string> names)
    {
        var found = new Dictionary<string, ulong>();
        byte[] elf;
        // A missing or unreadable file gives the same empty result as one of another format.
        try { elf = File.ReadAllBytes(path); }
        catch (IOException) { return found; }
        catch (UnauthorizedAccessException) { return found; }
        if (!IsElf64LittleEndian(elf)) return found;
        var file = elf.AsSpan();
        long sections = (long)U64(file, 0x28);
        int entrySize = U16(file, 0x3A), count = U16(file, 0x3C);
        for (int i = 0; i < count; i++)
        {
            long header = sections + (long)i * entrySize;
            // A section header takes 0x40 bytes and has its type at offset 4; one that would run
            // past the file's end is skipped.
            if (header + 0x40 > file.Length || U32(file, header + 4) != SymbolTable) continue;
            // The header's link field holds the index of the section with the symbols' names, not
            // an offset.
            long strings = sections + (long)U32(file, header + 0x28) * entrySize;
            if (strings + 0x40 > file.Length) continue;
            Read(file, (long)U64(file, header + 0x18), (long)U64(file, header + 0x20), (long)U64(file, strings + 0x18), names, found);
        }
        return found;
    }

    private static void Read(ReadOnlySpan<byte> file, long table, long size, long strings, IReadOnlySet<string> names, Dictionary<string, ulong> found)
    {
        // Stops at the last whole entry inside both the table and the file, so a cut-off file
        // yields the symbols it still has.
        for (long at = table; at + SymbolSize <= table + size && at + SymbolSize <= file.Length; at += SymbolSize)
        {
            ulong value = U64(file, at + 8);
            // The low four bits hold the type and the high four the binding: 0x02 is a local
            // function, 0x12 a global one, and both pass. A zero value marks a function the file
            // only imports.
            if ((file[(int)at + 4] & 0xF) != FunctionType || value == 0) continue;
            long name = strings + U32(file, at);
            if (name >= file.Length) continue;
            int length = file[(int)name..].IndexOf((byte)0);
            // Zero is an empty name, -1 one with no terminator before the file's end.
            if (length <= 0) continue;
            string text = Encoding.ASCII.GetString(file.Slice((int)name, length));
            // When several symbols share a name, the last one read wins.
            if (names.Contains(text)) found[text] = value;
        }
    }

    private static bool IsElf64LittleEndian(byte[] elf) =>
        elf.Length > 0x40 && elf[0] == 0x7F && elf[1] == (byte)'E' && elf[2] == (byte)'L' && elf[3] == (byte)'F' && elf[4] == 2 && elf[5] == 1;

    private static ushort U16(ReadOnlySpan<byte> b, long at) => BinaryPrimitives.ReadUInt16LittleEndian(b[(int)at..]);

    private static uint U32(ReadOnlySpan<byte> b, long at) => BinaryPrimitives.ReadUInt32LittleEndian(b[(int)at..]);

    private static ulong U64(ReadOnlySpan<byte> b, long at) => BinaryPrimitives.ReadUInt64LittleEndian(b[(int)at..]);
}
