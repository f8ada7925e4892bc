/*
 * Cuts the text into lines in Find, has TryRange split each into its two addresses and the
 * remaining fields, and has Hex turn the address digits into numbers. A line that does not parse
 * is passed over.
 */
namespace Runway.Backend;

/// <summary>An address range of a process's mappings.</summary>
internal readonly record struct CodeRange(ulong Start, ulong End);

/// <summary>Finds a library's code mappings (readable, executable, private) in the text of /proc/self/maps, without allocating.</summary>
internal static class CodeMappings
{
    /// <summary>
    /// Appends to the list without clearing it, so a caller that reuses one empties it first, as
    /// CodePages.Release does. The library's bytes may match anywhere after the addresses.
    /// </summary>
    public static void Find(ReadOnlySpan<byte> text, ReadOnlySpan<byte> library, List<CodeRange> into)
    {
        while (!text.IsEmpty)
        {
            int newline = text.IndexOf((byte)'\n');
            var line = newline < 0 ? text : text[..newline];
            // A last line without a newline leaves the text empty, which ends the loop.
            text = newline < 0 ? default : text[(newline + 1)..];
            if (TryRange(line, out ulong start, out ulong end, out var rest) && rest.StartsWith("r-xp "u8) && rest.IndexOf(library) >= 0)
                into.Add(new CodeRange(start, end));
        }
    }

    /// <summary>"start-end perms offset device inode path".</summary>
    private static bool TryRange(ReadOnlySpan<byte> line, out ulong start, out ulong end, out ReadOnlySpan<byte> rest)
    {
        start = end = 0;
        rest = default;
        int dash = line.IndexOf((byte)'-');
        int space = line.IndexOf((byte)' ');
        // A missing space gives -1 and so fails here too, as does a dash that comes only after the
        // first space.
        if (dash <= 0 || space < dash) return false;
        if (!Hex(line[..dash], out start) || !Hex(line[(dash + 1)..space], out end) || end <= start) return false;
        rest = line[(space + 1)..];
        return true;
    }

    private static bool Hex(ReadOnlySpan<byte> digits, out ulong value)
    {
        value = 0;
        // Sixteen hex digits fill 64 bits, so the shifts below cannot push a digit out.
        if (digits.IsEmpty || digits.Length > 16) return false;
        foreach (byte b in digits)
        {
            int d = b is >= (byte)'0' and <= (byte)'9' ? b - '0' : b is >= (byte)'a' and <= (byte)'f' ? b - 'a' + 10 : -1;
            if (d < 0) return false;
            // For "1f": 1, then 1 * 16 + 15 = 31.
            value = value << 4 | (uint)d;
        }
        return true;
    }
}
