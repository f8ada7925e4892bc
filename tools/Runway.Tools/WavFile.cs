/*
 * Converts between float samples and the bytes of a mono 16-bit WAV file with a fixed 44-byte
 * header. Encode writes the header and then the samples, all numbers little-endian. Decode reads
 * the frequency and data length at the same fixed offsets, so a change to the layout must be made
 * in both methods.
 */
using System.Buffers.Binary;

namespace Runway.Tools;

/// <summary>Writes a clip's samples as a mono 16-bit PCM WAV file, the form every audio tool opens.</summary>
public static class WavFile
{
    private const int HeaderBytes = 44;

    public static byte[] Encode(ReadOnlySpan<float> samples, int frequency)
    {
        var bytes = new byte[HeaderBytes + samples.Length * 2];
        var b = bytes.AsSpan();
        "RIFF"u8.CopyTo(b);
        // The RIFF size leaves out the first 8 bytes: 3 samples make a 50-byte file, with 42 here
        // and 6 as the data length.
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(b[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], frequency);
        // Bytes per second: one channel of 2 bytes per sample.
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], frequency * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], 16);
        "data"u8.CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], samples.Length * 2);
        // Clamping comes first so that loud samples saturate instead of overflowing the short; 1
        // becomes 32767, -1 becomes -32767.
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(b[(HeaderBytes + i * 2)..], (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue));
        return bytes;
    }

    /// <summary>The samples of a file written by <see cref="Encode"/>, and its frequency.</summary>
    public static (float[] samples, int frequency) Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < HeaderBytes || !file[..4].SequenceEqual("RIFF"u8) || !file[8..16].SequenceEqual("WAVEfmt "u8))
            throw new InvalidDataException("not a WAV file of this kind");
        int frequency = BinaryPrimitives.ReadInt32LittleEndian(file[24..]);
        int count = BinaryPrimitives.ReadInt32LittleEndian(file[40..]) / 2;
        var samples = new float[count];
        // Dividing by the same 32767 undoes the scaling, leaving only the rounding and clamping
        // loss.
        for (int i = 0; i < count; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(file[(HeaderBytes + i * 2)..]) / (float)short.MaxValue;
        return (samples, frequency);
    }
}
