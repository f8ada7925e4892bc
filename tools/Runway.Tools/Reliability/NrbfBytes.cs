using System.Text;

namespace Runway.Tools.Reliability;

/// <summary>Writes binary-serialization records by hand, so that streams the game never writes can be made at will.</summary>
public sealed class NrbfBytes
{
    private readonly List<byte> bytes = new();

    public NrbfBytes Header(int rootId = 1)
    {
        bytes.Add(0x00);
        return Int(rootId).Int(-1).Int(1).Int(0);
    }

    public NrbfBytes Byte(byte value)
    {
        bytes.Add(value);
        return this;
    }

    public NrbfBytes Int(int value)
    {
        bytes.AddRange(BitConverter.GetBytes(value));
        return this;
    }

    /// <summary>A length-prefixed string, its 7-bit length written in at least <paramref name="minLengthBytes"/> bytes.</summary>
    public NrbfBytes Text(ReadOnlySpan<byte> utf8, int minLengthBytes = 1) => SevenBit((uint)utf8.Length, minLengthBytes).Raw(utf8);

    public NrbfBytes Text(string text) => Text(Encoding.UTF8.GetBytes(text));

    public NrbfBytes SevenBit(ulong value, int minBytes = 1)
    {
        for (int written = 1; value >= 0x80 || written < minBytes; written++, value >>= 7) bytes.Add((byte)(value | 0x80));
        bytes.Add((byte)value);
        return this;
    }

    public NrbfBytes Raw(ReadOnlySpan<byte> raw)
    {
        foreach (byte b in raw) bytes.Add(b);
        return this;
    }

    public NrbfBytes StringRecord(int id, ReadOnlySpan<byte> utf8) => Byte(0x06).Int(id).Text(utf8);

    public NrbfBytes Library(int id, string name) => Byte(0x0C).Int(id).Text(name);

    public NrbfBytes End() => Byte(0x0B);

    public byte[] ToArray() => bytes.ToArray();
}
