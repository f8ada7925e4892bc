using System.Numerics;
using Raylib_cs;

namespace Runway.Backend;

/// <summary>The window's icon, drawn at start (no image file): a catwalk running away into a pink disc, a gold coin on it.</summary>
internal static class WindowIcon
{
    private const int Size = 64;

    public static void Apply()
    {
        var icon = Raylib.GenImageColor(Size, Size, Color.Blank);
        try
        {
            Raylib.ImageDrawCircle(ref icon, Size / 2, Size / 2, Size / 2 - 1, new Color(255, 92, 157, 255));
            Raylib.ImageDrawCircle(ref icon, Size / 2, Size / 2, Size / 2 - 6, new Color(255, 160, 196, 255));
            // The catwalk: wide at the bottom, narrow at the far end; counter-clockwise, as raylib fills triangles.
            var nearLeft = new Vector2(14f, 58f);
            var nearRight = new Vector2(50f, 58f);
            var farLeft = new Vector2(28f, 12f);
            var farRight = new Vector2(36f, 12f);
            var white = new Color(255, 255, 255, 255);
            Raylib.ImageDrawTriangle(ref icon, farLeft, nearLeft, nearRight, white);
            Raylib.ImageDrawTriangle(ref icon, farLeft, nearRight, farRight, white);
            Raylib.ImageDrawCircle(ref icon, 32, 34, 7, new Color(255, 194, 31, 255));
            Raylib.ImageDrawCircle(ref icon, 32, 34, 4, new Color(255, 225, 120, 255));
            Raylib.SetWindowIcon(icon);
        }
        finally
        {
            Raylib.UnloadImage(icon);
        }
    }
}
