using System.Numerics;
using Runway.Backend.UI;
using Runway.Engine;
using Color = Runway.Engine.Color;

namespace Runway.Backend.Ads;

/// <summary>Filled shapes in the current transform's units, on top of the interface's anti-aliased shape buffer.</summary>
internal static class AdShapes
{
    private const float ShadowAlpha = 0.32f;

    public static void RoundedRect(Rect r, float radius, Color color) =>
        Shapes.FillPolygon(Shapes.RoundedRect(r.xMin, r.yMin, r.xMax, r.yMax, radius), Fill.Solid(color.ToRaylib()));

    public static void RoundedRect(Rect r, float radius, Color top, Color bottom) =>
        Shapes.FillPolygon(Shapes.RoundedRect(r.xMin, r.yMin, r.xMax, r.yMax, radius), new Fill(top.ToRaylib(), bottom.ToRaylib(), r.yMin, r.yMax));

    /// <summary>A soft shadow: the shape moved down and feathered wide.</summary>
    public static void Shadow(Rect r, float radius, float drop, float blur, float alpha = 1f)
    {
        var shade = Color.Black.WithAlpha(ShadowAlpha * alpha).ToRaylib();
        int n = Shapes.RoundedRect(r.xMin, r.yMin + drop, r.xMax, r.yMax + drop, radius);
        Shapes.FillPolygon(n, Fill.Solid(shade), blur * Shapes.PixelsPerUnit);
    }

    public static void Circle(Vector2 centre, float radius, Color color) =>
        Shapes.FillPolygon(Shapes.Ellipse(centre, radius, radius), Fill.Solid(color.ToRaylib()));

    /// <summary>A disc that fades out from its centre to its rim.</summary>
    public static void Glow(Vector2 centre, float radius, Color color)
    {
        var inner = color.ToRaylib();
        Shapes.FillBand(Shapes.Ellipse(centre, radius, radius), 0f, centre, inner, UiColors.Transparent(inner));
    }

    public static void Star(Vector2 centre, float outer, float innerShare, Color top, Color bottom) =>
        Shapes.FillPolygon(Shapes.Star(centre, outer, innerShare), new Fill(top.ToRaylib(), bottom.ToRaylib(), centre.Y - outer, centre.Y + outer));

    /// <summary>A four-pointed sparkle.</summary>
    public static void Sparkle(Vector2 c, float size, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[8];
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f - MathF.PI / 2f;
            float r = (i & 1) == 0 ? size : size * 0.22f;
            points[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        Shapes.FillPolygon(Shapes.Polygon(points), Fill.Solid(color.ToRaylib()));
    }

    public static void Capsule(Vector2 a, Vector2 b, float halfWidth, Color color) =>
        Shapes.FillPolygon(Shapes.Capsule(a, b, halfWidth), Fill.Solid(color.ToRaylib()));

    public static void Polygon(ReadOnlySpan<Vector2> points, Color top, Color bottom, float y0, float y1) =>
        Shapes.FillPolygon(Shapes.Polygon(points), new Fill(top.ToRaylib(), bottom.ToRaylib(), y0, y1));

    /// <summary>A triangle whose colour runs from the apex to its two base corners (light beams).</summary>
    public static void Beam(Vector2 apex, Vector2 left, Vector2 right, Color bright, Color faint) =>
        Shapes.Triangle(apex, bright.ToRaylib(), left, faint.ToRaylib(), right, faint.ToRaylib());

    /// <summary>A ring of short strokes filled clockwise from the top up to the share given.</summary>
    public static void Ring(Vector2 c, float radius, float halfWidth, float share, Color color)
    {
        const int Steps = 24;
        int filled = (int)MathF.Ceiling(Math.Clamp(share, 0f, 1f) * Steps);
        for (int i = 0; i < filled; i++)
        {
            float a0 = -MathF.PI / 2f + i * MathF.Tau / Steps, a1 = a0 + MathF.Tau / Steps;
            Capsule(c + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * radius, c + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * radius, halfWidth, color);
        }
    }
}
