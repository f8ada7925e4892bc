namespace Runway.Backend.UI;

/// <summary>
/// The mipmap chain of a one-channel picture, built on the CPU: each texel of a level is the average of its two rows'
/// pair averages below, each rounded half up. That is the software renderer's own mipmap pass byte for byte, without
/// the shader it compiles for it on first use (some 170 ms of the start-up).
/// </summary>
internal static class CoverageMipmaps
{
    /// <summary>Levels down to 1x1, as the driver counts them for a generated chain.</summary>
    public static int LevelCount(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    /// <summary>Bytes of the whole chain, the levels one after another from the largest.</summary>
    public static int ChainBytes(int width, int height)
    {
        int bytes = 0, levels = LevelCount(width, height);
        for (int level = 0; level < levels; level++)
        {
            bytes += width * height;
            (width, height) = (Half(width), Half(height));
        }
        return bytes;
    }

    /// <summary>Fills every level after the first, which the chain already holds.</summary>
    public static void Fill(Span<byte> chain, int width, int height)
    {
        int source = 0, levels = LevelCount(width, height);
        for (int level = 1; level < levels; level++)
        {
            int target = source + width * height;
            Shrink(chain[source..target], width, height, chain[target..]);
            (width, height, source) = (Half(width), Half(height), target);
        }
    }

    private static void Shrink(ReadOnlySpan<byte> from, int width, int height, Span<byte> to)
    {
        int w = Half(width), h = Half(height);
        for (int y = 0; y < h; y++)
        {
            int top = Math.Min(2 * y, height - 1) * width, bottom = Math.Min(2 * y + 1, height - 1) * width;
            for (int x = 0; x < w; x++)
            {
                int left = Math.Min(2 * x, width - 1), right = Math.Min(2 * x + 1, width - 1);
                int upper = (from[top + left] + from[top + right] + 1) >> 1;
                int lower = (from[bottom + left] + from[bottom + right] + 1) >> 1;
                to[y * w + x] = (byte)((upper + lower + 1) >> 1);
            }
        }
    }

    /// <summary>The next level's side.</summary>
    public static int Half(int size) => Math.Max(1, size / 2);
}
