using Raylib_cs;
using EngineColor = Runway.Engine.Color;

namespace Runway.Game.Tests.Window;

/// <summary>A PNG read back into memory, sampled as averages over small patches.</summary>
internal sealed class PngPicture
{
    private readonly Raylib_cs.Color[] pixels;

    private PngPicture(int width, int height, Raylib_cs.Color[] pixels)
    {
        this.width = width;
        this.height = height;
        this.pixels = pixels;
    }

    public int width { get; }

    public int height { get; }

    public static PngPicture Load(string path)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.LoadImage(path);
        try
        {
            if (image.Width == 0) throw new InvalidDataException($"'{path}' is not a readable picture.");
            var colours = new Raylib_cs.Color[image.Width * image.Height];
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                    colours[y * image.Width + x] = Raylib.GetImageColor(image, x, y);
            return new PngPicture(image.Width, image.Height, colours);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public Raylib_cs.Color Pixel(int x, int y) => pixels[y * width + x];

    /// <summary>The mean colour of a 9x9 patch centred at a point given as fractions of the width and height.</summary>
    public EngineColor Patch(float fx, float fy)
    {
        int cx = (int)(fx * (width - 1)), cy = (int)(fy * (height - 1));
        float r = 0, g = 0, b = 0;
        int n = 0;
        for (int y = Math.Max(cy - 4, 0); y <= Math.Min(cy + 4, height - 1); y++)
            for (int x = Math.Max(cx - 4, 0); x <= Math.Min(cx + 4, width - 1); x++)
            {
                var p = pixels[y * width + x];
                r += p.R; g += p.G; b += p.B;
                n++;
            }
        return new EngineColor(r / n / 255f, g / n / 255f, b / n / 255f);
    }

    /// <summary>How many different colours a coarse grid over the picture finds (1 for a blank picture).</summary>
    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < height; y += 8)
            for (int x = 0; x < width; x += 8)
            {
                var p = pixels[y * width + x];
                seen.Add((p.R >> 3) << 10 | (p.G >> 3) << 5 | (p.B >> 3));
            }
        return seen.Count;
    }
}
