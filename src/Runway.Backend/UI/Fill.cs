using RlColor = Raylib_cs.Color;

namespace Runway.Backend.UI;

/// <summary>A fill colour that may run from a top colour to a bottom colour over a band of local y.</summary>
internal readonly record struct Fill(RlColor top, RlColor bottom, float y0, float y1)
{
    public static Fill Solid(RlColor color) => new(color, color, 0f, 1f);

    public RlColor At(float y)
    {
        if (y1 <= y0 || Same(top, bottom)) return top;
        float t = Math.Clamp((y - y0) / (y1 - y0), 0f, 1f);
        return new RlColor(
            (byte)(top.R + (bottom.R - top.R) * t),
            (byte)(top.G + (bottom.G - top.G) * t),
            (byte)(top.B + (bottom.B - top.B) * t),
            (byte)(top.A + (bottom.A - top.A) * t));
    }

    // The raylib colour has no typed equality; comparing through object would box on every vertex.
    private static bool Same(RlColor a, RlColor b) => a.R == b.R && a.G == b.G && a.B == b.B && a.A == b.A;
}
