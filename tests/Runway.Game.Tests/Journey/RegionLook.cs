using Runway.Game.Tests.Window;

namespace Runway.Game.Tests.Journey;

/// <summary>What a person sees in one region of a picture: how much of it has a colour, and how much it varies.</summary>
internal static class RegionLook
{
    private const int Grid = 12;

    /// <summary>The share of a grid of patches over the region whose colour is within the tolerance of the given one.</summary>
    public static float ShareOf(PngPicture picture, Rect region, Color colour, float tolerance = 0.08f)
    {
        int near = 0, all = 0;
        foreach (var c in Patches(picture, region))
        {
            all++;
            if (Distance(c, colour) <= tolerance) near++;
        }
        return (float)near / all;
    }

    /// <summary>The spread of brightness over the region: near 0 for a blank region, large where text stands on a ground.</summary>
    public static float Contrast(PngPicture picture, Rect region)
    {
        float min = 1f, max = 0f;
        foreach (var c in Patches(picture, region))
        {
            float y = 0.299f * c.r + 0.587f * c.g + 0.114f * c.b;
            min = MathF.Min(min, y);
            max = MathF.Max(max, y);
        }
        return max - min;
    }

    /// <summary>The mean difference of two pictures of the same size over a coarse grid.</summary>
    public static float Difference(PngPicture a, PngPicture b)
    {
        float sum = 0;
        int n = 0;
        for (int y = 1; y < 20; y++)
            for (int x = 1; x < 20; x++, n++)
                sum += Distance(a.Patch(x / 20f, y / 20f), b.Patch(x / 20f, y / 20f));
        return sum / n;
    }

    public static float Distance(Color a, Color b) => MathF.Max(MathF.Abs(a.r - b.r), MathF.Max(MathF.Abs(a.g - b.g), MathF.Abs(a.b - b.b)));

    /// <summary>9x9-pixel patches on a grid over the region.</summary>
    private static IEnumerable<Color> Patches(PngPicture picture, Rect region)
    {
        for (int j = 0; j < Grid; j++)
            for (int i = 0; i < Grid; i++)
            {
                float x = region.x + region.width * (i + 0.5f) / Grid;
                float y = region.y + region.height * (j + 0.5f) / Grid;
                yield return picture.Patch(x / (picture.width - 1), y / (picture.height - 1));
            }
    }
}
