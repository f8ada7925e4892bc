using Runway.Engine;
using RlColor = Raylib_cs.Color;

namespace Runway.Backend.UI;

/// <summary>Colour arithmetic for the interface: group alpha, greying of switched-off buttons, shading.</summary>
internal static class UiColors
{
    public static RlColor ToRaylib(Color c, float alpha, bool greyed)
    {
        if (greyed)
        {
            float l = 0.3f * c.r + 0.59f * c.g + 0.11f * c.b;
            c = Color.Lerp(c, new Color(l, l, l, c.a), 0.6f);
            c = new Color(c.r * 0.9f, c.g * 0.9f, c.b * 0.9f, c.a);
        }
        return new RlColor(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a * alpha));
    }

    /// <summary>Towards white by a share (positive) or towards black (negative).</summary>
    public static Color Shade(Color c, float amount) => amount >= 0f
        ? Color.Lerp(c, new Color(1f, 1f, 1f, c.a), amount)
        : new Color(c.r * (1f + amount), c.g * (1f + amount), c.b * (1f + amount), c.a);

    /// <summary>An icon's own colour, or the image's tint when it is not white.</summary>
    public static Color Tint(Color natural, Color tint)
    {
        bool white = tint.r >= 0.999f && tint.g >= 0.999f && tint.b >= 0.999f;
        return white ? natural with { a = natural.a * tint.a } : tint with { a = natural.a * tint.a };
    }

    public static RlColor Transparent(RlColor c) => new(c.R, c.G, c.B, (byte)0);

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
