/*
 * Damages a byte array without knowing its format and describes the damage in words. Apply picks
 * one of eight kinds of damage at random, and Stacked chains up to three of them, feeding each
 * result to the next. Every random choice comes from the caller's generator, so the same generator
 * state and inputs give the same mutant; adding or reordering draws changes what a seed replays.
 * The arrays passed in are never written to, since each kind of damage works on a copy.
 */
namespace Runway.Tools.Reliability;

/// <summary>Format-blind damage: flipped bits, cuts, inserted, deleted, overwritten and repeated ranges, splices.</summary>
public static class ByteMutations
{
    /// <summary>Bytes that mean something in the formats read: record types, JSON punctuation, boundaries of 7-bit groups.</summary>
    private static readonly byte[] Interesting =
        [0x00, 0x01, 0x05, 0x06, 0x0B, 0x0C, 0x11, 0x7F, 0x80, 0x81, 0xC0, 0xEF, 0xFE, 0xFF,
         (byte)'{', (byte)'}', (byte)'[', (byte)']', (byte)'"', (byte)':', (byte)',', (byte)'\\', (byte)'-', (byte)'0', (byte)'e'];

    public static Mutant Apply(Random rng, byte[] input, byte[] other)
    {
        // Flipping, overwriting or deleting needs at least one byte to index, while Insert also
        // works at position 0 of nothing.
        if (input.Length == 0) return Insert(rng, input);
        return rng.Next(8) switch
        {
            0 => FlipBits(rng, input),
            1 => Truncate(rng, input),
            2 => Insert(rng, input),
            3 => DeleteRange(rng, input),
            4 => Overwrite(rng, input),
            5 => Repeat(rng, input),
            6 => Splice(rng, input, other),
            _ => SetByte(rng, input),
        };
    }

    /// <summary>One to three rounds of damage, each on the result of the last.</summary>
    public static Mutant Stacked(Random rng, byte[] input, byte[] other)
    {
        var mutant = Apply(rng, input, other);
        // Next(3) gives 0 to 2 further rounds. A round may leave no bytes, in which case the next
        // one inserts.
        for (int rounds = rng.Next(3); rounds > 0; rounds--)
        {
            var next = Apply(rng, mutant.Bytes, other);
            mutant = new Mutant(next.Bytes, mutant.Description + ", then " + next.Description);
        }
        return mutant;
    }

    private static Mutant FlipBits(Random rng, byte[] input)
    {
        var bytes = (byte[])input.Clone();
        int count = 1 + rng.Next(8);
        var at = new List<string>(count);
        for (int i = 0; i < count; i++)
        {
            // The bit is numbered across the whole array: 19 is bit 3 of byte 2, mask 0x08. The
            // same bit can be drawn twice, which restores it.
            int bit = rng.Next(bytes.Length * 8);
            bytes[bit / 8] ^= (byte)(1 << (bit % 8));
            at.Add($"{bit / 8}.{bit % 8}");
        }
        return new Mutant(bytes, "bits flipped at " + string.Join(' ', at));
    }

    private static Mutant Truncate(Random rng, byte[] input)
    {
        // The upper bound is exclusive, so at least one byte goes and the result may be empty.
        int length = rng.Next(input.Length);
        return new Mutant(input[..length], $"cut to {length} of {input.Length} bytes");
    }

    private static Mutant Insert(Random rng, byte[] input)
    {
        // The + 1 lets the bytes land after the last one too.
        int at = rng.Next(input.Length + 1);
        var inserted = Filler(rng, 1 + rng.Next(32));
        return new Mutant([.. input[..at], .. inserted, .. input[at..]], $"{inserted.Length} bytes inserted at {at}");
    }

    private static Mutant DeleteRange(Random rng, byte[] input)
    {
        int at = rng.Next(input.Length);
        // The range stops at the end of the input: with 10 bytes and at 7, count is 1 to 3.
        int count = 1 + rng.Next(Math.Min(32, input.Length - at));
        return new Mutant([.. input[..at], .. input[(at + count)..]], $"{count} bytes deleted at {at}");
    }

    private static Mutant Overwrite(Random rng, byte[] input)
    {
        var bytes = (byte[])input.Clone();
        int at = rng.Next(bytes.Length);
        var filler = Filler(rng, 1 + rng.Next(Math.Min(16, bytes.Length - at)));
        filler.CopyTo(bytes, at);
        return new Mutant(bytes, $"{filler.Length} bytes overwritten at {at}");
    }

    private static Mutant Repeat(Random rng, byte[] input)
    {
        int at = rng.Next(input.Length);
        int count = 1 + rng.Next(Math.Min(64, input.Length - at));
        int times = 1 + rng.Next(4);
        // The head already ends with the first copy of the range. ABCD with at 1, count 2 and
        // times 2 becomes ABC, BC, BC, D.
        var bytes = new List<byte>(input[..(at + count)]);
        for (int i = 0; i < times; i++) bytes.AddRange(input.AsSpan(at, count));
        bytes.AddRange(input.AsSpan(at + count));
        return new Mutant(bytes.ToArray(), $"{count} bytes at {at} repeated {times} more times");
    }

    private static Mutant Splice(Random rng, byte[] input, byte[] other)
    {
        // Both cuts may fall at either end, so the result ranges from nothing to both samples
        // whole, and an empty other is fine.
        int head = rng.Next(input.Length + 1);
        int tail = rng.Next(other.Length + 1);
        return new Mutant([.. input[..head], .. other[tail..]], $"first {head} bytes, then another sample from {tail}");
    }

    private static Mutant SetByte(Random rng, byte[] input)
    {
        var bytes = (byte[])input.Clone();
        int at = rng.Next(bytes.Length);
        bytes[at] = Interesting[rng.Next(Interesting.Length)];
        return new Mutant(bytes, $"byte {at} set to 0x{bytes[at]:X2}");
    }

    private static byte[] Filler(Random rng, int count)
    {
        var bytes = new byte[count];
        // Half the fillers are plain noise, the other half only bytes from Interesting.
        if (rng.Next(2) == 0) rng.NextBytes(bytes);
        else for (int i = 0; i < count; i++) bytes[i] = Interesting[rng.Next(Interesting.Length)];
        return bytes;
    }
}
