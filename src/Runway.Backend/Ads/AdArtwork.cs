/*
 * Paints the picture back to front with no clipping, so whatever is drawn later covers what came
 * before. Draw fixes one horizon, 52% of the way down, and hands it to the scenery layers so that
 * sky, curtain, floor and catwalk meet on the same line. Sizes are shares of the rectangle, which
 * lets the same code fill a tall card or a small banner. Nothing is kept between calls; the
 * movement comes from the time passed to Star.
 */
using System.Numerics;
using Runway.Engine;
using Color = Runway.Engine.Color;

namespace Runway.Backend.Ads;

/// <summary>
/// The game's own advertisement picture, drawn with shapes in any rectangle: a catwalk running to a curtained stage
/// under two spotlights, a gold star above it that breathes and twinkles.
/// </summary>
internal static class AdArtwork
{
    private const int Dashes = 6;
    private const int LightsPerSide = 6;
    private static readonly Color GroundFar = Color.Hex(0xD9C6F2);
    private static readonly Color GroundNear = Color.Hex(0xB9A0E4);
    private static readonly Color BeamLight = Color.Hex(0xFFFFFF, 0.42f);
    /// <summary>
    /// White at zero alpha: the far end of both the spotlights and the star's rays, so that they
    /// fade out without a visible edge.
    /// </summary>
    private static readonly Color BeamFade = Color.Hex(0xFFFFFF, 0f);
    private static readonly Color RayLight = Color.Hex(0xFFF6C8, 0.55f);
    private static readonly Color GlowColor = Color.Hex(0xFFF1A8, 0.9f);

    public static void Draw(Rect a, float radius, float time)
    {
        float horizon = a.y + a.height * 0.52f;
        // Sky fills the whole rectangle and must come first. Ground follows Curtain to cover its
        // foot, and Catwalk follows Beams so the light falls behind it.
        Sky(a, radius, horizon);
        Curtain(a, horizon);
        Ground(a, radius, horizon);
        Beams(a, horizon);
        Catwalk(a, horizon);
        Star(a, time);
    }

    /// <summary>The whole picture in ground colours (its rounded bottom), then the sky over its upper part.</summary>
    private static void Sky(Rect a, float radius, float horizon)
    {
        AdShapes.RoundedRect(a, radius, GroundNear);
        // Reaching two radii below the horizon puts the rounded lower corners under it, so the sky
        // is still full width where the floor begins. Ground then covers the excess.
        AdShapes.RoundedRect(new Rect(a.x, a.y, a.width, horizon - a.y + 2f * radius), radius, AdPalette.SkyTop, AdPalette.SkyBottom);
    }

    /// <summary>The floor from the horizon down to where the rounded bottom takes over.</summary>
    private static void Ground(Rect a, float radius, float horizon)
    {
        // The band has square corners, so it stops one radius above the bottom; lower down they
        // would stick out past the rounded corners.
        Span<Vector2> band = stackalloc Vector2[]
        {
            new(a.x, horizon), new(a.xMax, horizon), new(a.xMax, a.yMax - radius), new(a.x, a.yMax - radius),
        };
        AdShapes.Polygon(band, GroundFar, GroundNear, horizon, a.yMax);
    }

    /// <summary>An arched stage curtain behind the end of the catwalk; its foot is hidden by the floor.</summary>
    private static void Curtain(Rect a, float horizon)
    {
        float cx = a.center.X, w = a.width * 0.56f, r = w * 0.5f, top = a.y + a.height * 0.16f;
        // A radius of half the width makes the top a full semicircle, and the extra r of height
        // keeps the sides straight down to the horizon.
        var arch = new Rect(cx - r, top, w, horizon - top + r);
        AdShapes.RoundedRect(arch, r, AdPalette.Curtain, AdPalette.CurtainLight);
        float fold = w / 6f, halfStroke = MathF.Max(a.width * 0.004f, 0.6f);
        for (int i = 1; i < 6; i++)
        {
            float x = arch.x + i * fold, dx = x - cx;
            // The arch's height at this x comes from the circle equation. With r = 60 the first
            // fold has dx = -40, so the arch lies 60 - 44.7 = 15.3 below its top; the fold starts
            // a further 4% of the height down.
            float foldTop = top + r - MathF.Sqrt(MathF.Max(r * r - dx * dx, 0f)) + a.height * 0.04f;
            AdShapes.Capsule(new Vector2(x, foldTop), new Vector2(x, horizon), halfStroke, AdPalette.Curtain.WithAlpha(0.6f));
        }
    }

    private static void Beams(Rect a, float horizon)
    {
        float cx = a.center.X;
        var target = new Vector2(cx, horizon + (a.yMax - horizon) * 0.45f);
        float spread = a.width * 0.2f;
        // Each beam reaches further towards its own side, and the two overlap in the middle. For a
        // width of 100 centred on 50 they end at 30 to 54 and 46 to 70.
        AdShapes.Beam(new Vector2(a.x + a.width * 0.1f, a.y + 2f), target - new Vector2(spread, 0f), target + new Vector2(spread * 0.2f, 0f), BeamLight, BeamFade);
        AdShapes.Beam(new Vector2(a.xMax - a.width * 0.1f, a.y + 2f), target - new Vector2(spread * 0.2f, 0f), target + new Vector2(spread, 0f), BeamLight, BeamFade);
    }

    private static void Catwalk(Rect a, float horizon)
    {
        float cx = a.center.X, far = a.width * 0.08f, near = a.width * 0.4f, edge = a.width * 0.025f, bottom = a.yMax - 0.5f;
        Span<Vector2> outline = stackalloc Vector2[]
        {
            new(cx - far - edge * 0.3f, horizon), new(cx + far + edge * 0.3f, horizon), new(cx + near + edge, bottom), new(cx - near - edge, bottom),
        };
        // The wider outline goes down first; the surface then covers all but a border that widens
        // from 0.3 edge at the stage to a full edge at the front.
        AdShapes.Polygon(outline, AdPalette.CatwalkEdge, AdPalette.CatwalkEdge, horizon, bottom);
        Span<Vector2> surface = stackalloc Vector2[] { new(cx - far, horizon), new(cx + far, horizon), new(cx + near, bottom), new(cx - near, bottom) };
        AdShapes.Polygon(surface, AdPalette.CatwalkFar, AdPalette.Catwalk, horizon, bottom);
        for (int i = 0; i < Dashes; i++) Dash(cx, horizon, bottom, a.width, i);
        for (int i = 0; i < LightsPerSide; i++) Lights(cx, horizon, bottom, far, near, edge, a.width, i);
    }

    /// <summary>A dash of the centre line; perspective bunches them towards the stage.</summary>
    private static void Dash(float cx, float horizon, float bottom, float width, int i)
    {
        // A dash fills 0.15 to 0.6 of its slot before squaring. The first then spans about 1% of
        // the floor's depth and the last about 13%, from 0.74 to 0.87.
        float t0 = Depth((i + 0.15f) / Dashes), t1 = Depth((i + 0.6f) / Dashes);
        float y0 = horizon + (bottom - horizon) * t0, y1 = horizon + (bottom - horizon) * t1;
        float w0 = width * (0.003f + 0.009f * t0), w1 = width * (0.003f + 0.009f * t1);
        Span<Vector2> dash = stackalloc Vector2[] { new(cx - w0, y0), new(cx + w0, y0), new(cx + w1, y1), new(cx - w1, y1) };
        AdShapes.Polygon(dash, AdPalette.PinkLight, AdPalette.Pink, y0, y1);
    }

    private static void Lights(float cx, float horizon, float bottom, float far, float near, float edge, float width, int i)
    {
        float t = Depth((i + 0.5f) / LightsPerSide);
        float y = horizon + (bottom - horizon) * t;
        // The same linear run from far to near as the catwalk's sides, so the bulbs stay on the
        // slanted border if those widths change.
        float half = far + (near - far) * t + edge * 0.5f;
        float r = width * (0.006f + 0.012f * t);
        AdShapes.Glow(new Vector2(cx - half, y), r * 2.2f, GlowColor);
        AdShapes.Glow(new Vector2(cx + half, y), r * 2.2f, GlowColor);
        AdShapes.Circle(new Vector2(cx - half, y), r, AdPalette.GoldLight);
        AdShapes.Circle(new Vector2(cx + half, y), r, AdPalette.GoldLight);
    }

    /// <summary>
    /// Squaring keeps 0 and 1 in place and pulls the rest towards the horizon: 0.5 becomes 0.25.
    /// </summary>
    private static float Depth(float t) => t * t;

    private static void Star(Rect a, float time)
    {
        var c = new Vector2(a.center.X, a.y + a.height * 0.25f);
        float pulse = 1f + 0.05f * MathF.Sin(time * 3f);
        // Height limits the star in wide, low rectangles: 200 by 100 gives min(200, 160) * 0.13 =
        // 20.8 before the pulse of plus or minus 5%.
        float r = MathF.Min(a.width, a.height * 1.6f) * 0.13f * pulse;
        Rays(c, r * 2.6f, time);
        AdShapes.Glow(c, r * 2.3f, GlowColor);
        AdShapes.Star(c, r * 1.12f, 0.52f, AdPalette.GoldDark, AdPalette.GoldDark);
        AdShapes.Star(c, r, 0.52f, AdPalette.GoldLight, AdPalette.Gold);
        // Offsets are multiples of r, so the sparkles move with the pulse; the phases keep them
        // from peaking together.
        Twinkle(c + new Vector2(-1.75f, -0.55f) * r, r * 0.32f, time, 0f);
        Twinkle(c + new Vector2(1.6f, -0.9f) * r, r * 0.26f, time, 2.1f);
        Twinkle(c + new Vector2(1.9f, 0.55f) * r, r * 0.2f, time, 4.2f);
    }

    /// <summary>Soft rays behind the star, turning slowly.</summary>
    private static void Rays(Vector2 c, float length, float time)
    {
        const int Count = 12;
        // Half a ray's angle: 28% of 15 degrees, so each ray is 8.4 degrees wide in its 30 degree
        // slot.
        float half = MathF.PI / Count * 0.28f, turn = time * 0.25f;
        for (int i = 0; i < Count; i++)
        {
            float a = turn + i * MathF.Tau / Count;
            var left = c + new Vector2(MathF.Cos(a - half), MathF.Sin(a - half)) * length;
            var right = c + new Vector2(MathF.Cos(a + half), MathF.Sin(a + half)) * length;
            AdShapes.Beam(c, left, right, RayLight, BeamFade);
        }
    }

    private static void Twinkle(Vector2 at, float size, float time, float phase)
    {
        // Swings between 0.3 and 1 times the size, so a sparkle never vanishes or turns negative.
        float s = size * (0.65f + 0.35f * MathF.Sin(time * 4f + phase));
        AdShapes.Sparkle(at, s, Color.White.WithAlpha(0.95f));
    }
}
