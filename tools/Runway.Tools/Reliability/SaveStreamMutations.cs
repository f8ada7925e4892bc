/*
 * Builds one damaged save stream per call to Apply, paired with a description of the damage. Apply
 * draws one of four families with equal chance, and the chosen method makes its further choices
 * from the same Random, so adding or reordering a draw changes what a given seed yields. Stream
 * supplies the intact layout that the record-type, padded-length and damaged-text cases start
 * from, while the others assemble their records directly.
 */
using System.Text;

namespace Runway.Tools.Reliability;

/// <summary>
/// Damage that knows the save files' layout: the 7-bit length at its limits and in longer encodings than needed,
/// wrong record types, roots that are not a string, and a well-formed stream around damaged JSON.
/// </summary>
public static class SaveStreamMutations
{
    /// <summary>
    /// The pairs 127/128 and 16383/16384 straddle the steps from one to two and from two to three
    /// length bytes; the last two values exceed a signed 32-bit length yet still fit in five bytes.
    /// </summary>
    private static readonly long[] Limits = [0, 127, 128, 16383, 16384, int.MaxValue, (long)int.MaxValue + 1, uint.MaxValue];

    /// <summary>Offsets of the header's record type, the string record's type, and (counted from the end) the end record.</summary>
    private static readonly int[] RecordTypeOffsets = [0, 17, -1];

    public static Mutant Apply(Random rng, byte[] text) => rng.Next(4) switch
    {
        0 => LengthField(rng, text),
        1 => RecordType(rng, text),
        2 => OtherRoot(rng, text),
        _ => DamagedText(rng, text),
    };

    /// <summary>
    /// With the default of 1 the length takes its shortest form, which SaveLayout.ExactText
    /// requires.
    /// </summary>
    public static byte[] Stream(ReadOnlySpan<byte> text, int minLengthBytes = 1) =>
        new NrbfBytes().Header().Byte(0x06).Int(1).Text(text, minLengthBytes).End().ToArray();

    private static Mutant LengthField(Random rng, byte[] text)
    {
        if (rng.Next(2) == 0)
        {
            // Gives 2 to 6 bytes, one past the five that SaveLayout accepts. It is a minimum: a
            // 200-byte text needs two bytes anyway, so 2 adds no padding there.
            int minBytes = 2 + rng.Next(5);
            return new Mutant(Stream(text, minBytes), $"true length {text.Length} written in at least {minBytes} bytes");
        }
        long value = rng.Next(3) switch { 0 => text.Length - 1, 1 => text.Length + 1, _ => Limits[rng.Next(Limits.Length)] };
        int width = rng.Next(3) == 0 ? 5 : 1;
        // Empty text can make the value -1, which the cast to ulong would turn into a huge number,
        // hence the floor of 0.
        var bytes = new NrbfBytes().Header().Byte(0x06).Int(1).SevenBit((ulong)Math.Max(0, value), width).Raw(text).End().ToArray();
        return new Mutant(bytes, $"length field {value} (at least {width} bytes) for {text.Length} bytes of text");
    }

    private static Mutant RecordType(Random rng, byte[] text)
    {
        var bytes = Stream(text);
        int offset = RecordTypeOffsets[rng.Next(RecordTypeOffsets.Length)];
        // A negative offset counts back from the end: "{}" makes a 26-byte stream, so -1 becomes
        // 25.
        int at = offset < 0 ? bytes.Length + offset : offset;
        // Three draws in four stay within 0x00 to 0x16, the rest span the whole byte; either may
        // hit the value already there and leave the stream intact.
        bytes[at] = rng.Next(4) == 0 ? (byte)rng.Next(256) : (byte)rng.Next(0x17);
        return new Mutant(bytes, $"record type at {at} set to 0x{bytes[at]:X2}");
    }

    /// <summary>
    /// A draw of 5 has no arm of its own and falls to the last one.
    /// </summary>
    private static Mutant OtherRoot(Random rng, byte[] text) => rng.Next(8) switch
    {
        6 => new Mutant(new NrbfBytes().Header().Byte(0x0F).Int(1).Int(int.MaxValue).Byte(0x08).Int(1).End().ToArray(), "an int array claiming 2^31-1 items"),
        7 => new Mutant(new NrbfBytes().Header().Byte(0x04).Int(1).Text("C").Int(int.MaxValue).Text("s").End().ToArray(), "a class claiming 2^31-1 members"),
        0 => new Mutant(ClassRoot(text), "a class record as root, the text in its member"),
        1 => new Mutant(SystemClassRoot(text), "a system class record as root"),
        2 => new Mutant(new NrbfBytes().Header().Byte(0x11).Int(1).Int(1).StringRecord(2, text).End().ToArray(), "an array of strings as root"),
        3 => new Mutant(new NrbfBytes().Header().Byte(0x0F).Int(1).Int(3).Byte(0x08).Int(1).Int(2).Int(3).End().ToArray(), "an array of ints as root"),
        4 => new Mutant(new NrbfBytes().Header().Library(2, "Runway").StringRecord(1, text).End().ToArray(), "a library record before the string"),
        _ => new Mutant(new NrbfBytes().Header(2).StringRecord(1, "{}"u8).StringRecord(2, text).End().ToArray(), "two strings, the root the second"),
    };

    /// <summary>A class from a library, with one string member holding the text.</summary>
    private static byte[] ClassRoot(byte[] text) =>
        new NrbfBytes().Header().Library(2, "L")
            .Byte(0x05).Int(1).Text("Record").Int(1).Text("s").Byte(0x01).Int(2)
            .StringRecord(3, text).End().ToArray();

    /// <summary>
    /// No library record takes an id here, so the string can be 2, where ClassRoot needs 3.
    /// </summary>
    private static byte[] SystemClassRoot(byte[] text) =>
        new NrbfBytes().Header()
            .Byte(0x04).Int(1).Text("System.Tuple`1[[System.String]]").Int(1).Text("m_Item1").Byte(0x01)
            .StringRecord(2, text).End().ToArray();

    private static Mutant DamagedText(Random rng, byte[] text)
    {
        // Stream computes the length from the mutated bytes, so the framing stays consistent and
        // only the text is damaged.
        var inner = JsonTextMutations.Apply(rng, Encoding.UTF8.GetString(text));
        return new Mutant(Stream(inner.Bytes), "well-formed stream, text: " + inner.Description);
    }
}
