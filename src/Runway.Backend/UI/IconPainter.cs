/*
 * Paints each icon from filled outlines layered back to front, so the order of the calls decides
 * what shows. Draw reduces the rectangle to its centre c and shorter side u, then hands both to
 * the method for that icon. Positions and sizes there are fractions of u, with y growing
 * downwards, so an icon scales as a whole. A shape call returns only a count, which the paint call
 * beside it consumes, so keep each pair together. Some accents use fixed colours and ignore the
 * tint.
 */
using System.Numerics;
using Runway.Engine;
using Color = Runway.Engine.Color;

namespace Runway.Backend.UI;

/// <summary>The procedural icons, each drawn in the largest square that fits the node's rectangle.</summary>
internal static class IconPainter
{
    private static readonly Color Gold = Color.Hex(0xFFC93C);
    private static readonly Color GoldLight = Color.Hex(0xFFE27A);
    private static readonly Color GoldDark = Color.Hex(0xD9861A);
    private static readonly Color Ink = Color.Hex(0x3B2A4F);
    private static readonly Color Steel = Color.Hex(0xC9CDD9);
    private static readonly Color PlayOrange = Color.Hex(0xFF8A1E);

    public static void Draw(Icon icon, Rect r, Color tint, Paint paint)
    {
        // A 200 by 100 rectangle gives u = 100, leaving 50 units free on either side of the icon's
        // square.
        float u = MathF.Min(r.width, r.height);
        var c = r.center;
        // An icon without a case here draws nothing.
        switch (icon)
        {
            case Icon.Star: Star(c, u, tint, paint); break;
            case Icon.Coin: Coin(c, u, tint, paint); break;
            case Icon.Hand: Hand(c, u, tint, paint); break;
            case Icon.Lock: Lock(c, u, tint, paint); break;
            case Icon.QuestionMark: Question(c, u, tint, paint); break;
            case Icon.Play: Play(c, u, tint, paint); break;
            case Icon.Check: Check(c, u, tint, paint); break;
            case Icon.Cross: Cross(c, u, tint, paint); break;
            case Icon.Arrow: Arrow(c, u, tint, paint); break;
        }
    }

    private static void Star(Vector2 c, float u, Color tint, Paint p)
    {
        var body = UiColors.Tint(Gold, tint);
        // The rim is darkened further only when the tint's red falls below 0.999; a tint with full
        // red keeps the plain dark gold.
        var rim = UiColors.Shade(UiColors.Tint(GoldDark, tint), tint.r >= 0.999f ? 0f : -0.3f);
        p.Fill(Shapes.Star(c, 0.5f * u, 0.52f), rim);
        // The smaller star covers the middle of the first one, leaving the rim visible: at the
        // tips it is 0.5 - 0.41 = 0.09 of u.
        p.Gradient(Shapes.Star(c, 0.41f * u, 0.52f), UiColors.Shade(body, 0.35f), UiColors.Shade(body, -0.08f), c.Y - 0.4f * u, c.Y + 0.3f * u);
    }

    private static void Coin(Vector2 c, float u, Color tint, Paint p)
    {
        var body = UiColors.Tint(Gold, tint);
        p.Fill(Shapes.Ellipse(c, 0.5f * u, 0.5f * u), UiColors.Tint(GoldDark, tint));
        p.Gradient(Shapes.Ellipse(c, 0.43f * u, 0.43f * u), UiColors.Tint(GoldLight, tint), body, c.Y - 0.43f * u, c.Y + 0.43f * u);
        p.Fill(Shapes.Ellipse(c, 0.31f * u, 0.31f * u), UiColors.Shade(body, -0.12f));
        // The inner disc's gradient gets lighter downwards, the reverse of the outer face, which
        // makes the middle look pressed in.
        p.Gradient(Shapes.Ellipse(c, 0.27f * u, 0.27f * u), body, UiColors.Shade(body, 0.25f), c.Y - 0.27f * u, c.Y + 0.27f * u);
        p.Fill(Shapes.Star(c, 0.17f * u, 0.5f), UiColors.Shade(body, 0.55f));
        // The glint sits up and to the left, in white that takes neither the tint's colour nor its
        // alpha.
        p.Fill(Shapes.Ellipse(c + new Vector2(-0.2f, -0.2f) * u, 0.08f * u, 0.05f * u), Color.White.WithAlpha(0.6f));
    }

    private static void Hand(Vector2 c, float u, Color tint, Paint p)
    {
        var skin = UiColors.Tint(Color.White, tint);
        const float o = 0.035f;
        // The whole hand is painted in ink, grown by o, before any skin goes on. Outlining finger
        // by finger would leave ink lines where the parts overlap; this way they merge into one
        // silhouette. The first finger's half width is 0.085 + 0.035 = 0.12 in ink, then 0.085 in
        // skin.
        for (int pass = 0; pass < 2; pass++)
        {
            float grow = pass == 0 ? o : 0f;
            var col = pass == 0 ? Ink : skin;
            Capsule(p, c, u, new(-0.12f, 0.02f), new(-0.12f, -0.40f), 0.085f + grow, col);
            Capsule(p, c, u, new(0.0f, 0.02f), new(0.0f, -0.08f), 0.08f + grow, col);
            Capsule(p, c, u, new(0.11f, 0.04f), new(0.11f, -0.05f), 0.075f + grow, col);
            Capsule(p, c, u, new(0.2f, 0.08f), new(0.2f, 0.0f), 0.065f + grow, col);
            Capsule(p, c, u, new(-0.2f, 0.22f), new(-0.34f, 0.06f), 0.075f + grow, col);
            p.Fill(Shapes.RoundedRect(c.X - (0.24f + grow) * u, c.Y - (0.02f + grow) * u, c.X + (0.26f + grow) * u, c.Y + (0.36f + grow) * u, 0.13f * u), col);
        }
        // The creases between the fingers come after both passes, or the skin would cover them.
        Capsule(p, c, u, new(-0.055f, -0.01f), new(-0.055f, 0.07f), 0.012f, Ink);
        Capsule(p, c, u, new(0.055f, 0.0f), new(0.055f, 0.08f), 0.012f, Ink);
        Capsule(p, c, u, new(0.16f, 0.03f), new(0.16f, 0.1f), 0.012f, Ink);
        p.Fill(Shapes.RoundedRect(c.X - 0.27f * u, c.Y + 0.33f * u, c.X + 0.29f * u, c.Y + 0.5f * u, 0.05f * u), Ink);
        // The cuff's blue is inset by 0.035 on each side, matching the ink border round the hand.
        p.Fill(Shapes.RoundedRect(c.X - 0.235f * u, c.Y + 0.365f * u, c.X + 0.255f * u, c.Y + 0.465f * u, 0.03f * u), Color.Hex(0x7FD0FF));
    }

    private static void Lock(Vector2 c, float u, Color tint, Paint p)
    {
        var body = UiColors.Tint(Gold, tint);
        var rim = UiColors.Shade(body, -0.4f);
        // The shackle is laid down wide and dark, then narrower in steel, which leaves an edge of
        // 0.085 - 0.055 = 0.03 of u on both sides.
        for (int pass = 0; pass < 2; pass++)
        {
            float w = pass == 0 ? 0.085f : 0.055f;
            var col = pass == 0 ? Color.Hex(0x7D8296) : Steel;
            Capsule(p, c, u, new(-0.17f, 0.05f), new(-0.17f, -0.1f), w, col);
            Capsule(p, c, u, new(0.17f, 0.05f), new(0.17f, -0.1f), w, col);
            for (int i = 0; i < 10; i++)
            {
                // With y downwards, angles from pi to two pi trace the upper half circle. Its
                // ends, (-0.17, -0.1) and (0.17, -0.1), are the tops of the two legs, so a change
                // to the radius or centre must move the legs as well.
                float a0 = MathF.PI + i * MathF.PI / 10f, a1 = a0 + MathF.PI / 10f;
                var centre = new Vector2(0f, -0.1f);
                Capsule(p, c, u, centre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * 0.17f, centre + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * 0.17f, w, col);
            }
        }
        // Drawn after the shackle so the body hides the feet of the legs, which reach down to 0.05
        // while the body starts at -0.04.
        p.Fill(Shapes.RoundedRect(c.X - 0.33f * u, c.Y - 0.04f * u, c.X + 0.33f * u, c.Y + 0.45f * u, 0.1f * u), rim);
        p.Gradient(Shapes.RoundedRect(c.X - 0.29f * u, c.Y, c.X + 0.29f * u, c.Y + 0.41f * u, 0.07f * u), UiColors.Shade(body, 0.3f), body, c.Y, c.Y + 0.41f * u);
        p.Fill(Shapes.Ellipse(c + new Vector2(0f, 0.16f) * u, 0.065f * u, 0.065f * u), rim);
        Capsule(p, c, u, new(0f, 0.17f), new(0f, 0.3f), 0.035f, rim);
    }

    private static void Question(Vector2 c, float u, Color tint, Paint p)
    {
        var col = UiColors.Tint(Color.White, tint);
        var hook = new Vector2(0f, -0.17f);
        const float r = 0.17f, w = 0.075f;
        const int steps = 12;
        // The hook runs from 189 to 405 degrees, clockwise on screen: from the left, over the top,
        // to the lower right. Twelve steps make 18 degrees each.
        float from = MathF.PI * 1.05f, to = MathF.PI * 2.25f;
        for (int i = 0; i < steps; i++)
        {
            float a0 = from + (to - from) * i / steps, a1 = from + (to - from) * (i + 1) / steps;
            Capsule(p, c, u, hook + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * r, hook + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * r, w, col);
        }
        // The arc's last point, about (0.12, -0.05), starts the stroke back to the middle, so the
        // tail follows any change to the angles.
        var end = hook + new Vector2(MathF.Cos(to), MathF.Sin(to)) * r;
        Capsule(p, c, u, end, new Vector2(0f, 0.05f), w, col);
        Capsule(p, c, u, new Vector2(0f, 0.05f), new Vector2(0f, 0.11f), w, col);
        // The dot's top is at 0.3 - 0.085 = 0.215 and the stem's round end at 0.11 + 0.075 =
        // 0.185, a gap of 0.03 of u.
        p.Fill(Shapes.Ellipse(c + new Vector2(0f, 0.3f) * u, 0.085f * u, 0.085f * u), col);
    }

    private static void Play(Vector2 c, float u, Color tint, Paint p)
    {
        p.Fill(Shapes.RoundedRect(c.X - 0.46f * u, c.Y - 0.33f * u, c.X + 0.46f * u, c.Y + 0.33f * u, 0.13f * u), UiColors.Tint(Color.White, tint));
        // The corners average to about x = -0.007, so the triangle looks centred on the plate
        // although it reaches further right than left.
        Span<Vector2> tri = stackalloc Vector2[] { c + new Vector2(-0.11f, -0.17f) * u, c + new Vector2(0.2f, 0f) * u, c + new Vector2(-0.11f, 0.17f) * u };
        p.Fill(Shapes.Polygon(tri), PlayOrange);
    }

    private static void Check(Vector2 c, float u, Color tint, Paint p)
    {
        var col = UiColors.Tint(Color.White, tint);
        Capsule(p, c, u, new(-0.28f, 0.02f), new(-0.08f, 0.22f), 0.085f, col);
        // Starts at the point where the short stroke ends, so the round ends form the corner.
        Capsule(p, c, u, new(-0.08f, 0.22f), new(0.3f, -0.2f), 0.085f, col);
    }

    private static void Cross(Vector2 c, float u, Color tint, Paint p)
    {
        var col = UiColors.Tint(Color.White, tint);
        Capsule(p, c, u, new(-0.24f, -0.24f), new(0.24f, 0.24f), 0.085f, col);
        Capsule(p, c, u, new(-0.24f, 0.24f), new(0.24f, -0.24f), 0.085f, col);
    }

    private static void Arrow(Vector2 c, float u, Color tint, Paint p)
    {
        var col = UiColors.Tint(Color.White, tint);
        Capsule(p, c, u, new(-0.32f, 0f), new(0.08f, 0f), 0.09f, col);
        // The head starts at x = 0, behind the shaft's end at 0.08, and is wide enough there to
        // swallow the shaft's round cap.
        Span<Vector2> head = stackalloc Vector2[] { c + new Vector2(0f, -0.27f) * u, c + new Vector2(0.38f, 0f) * u, c + new Vector2(0f, 0.27f) * u };
        p.Fill(Shapes.Polygon(head), col);
    }

    /// <summary>
    /// The points are offsets from c and, like the half width, fractions of u. With u = 100,
    /// (-0.12, -0.40) lies 12 left of the centre and 40 above it.
    /// </summary>
    private static void Capsule(Paint p, Vector2 c, float u, Vector2 a, Vector2 b, float halfWidth, Color color)
    {
        var pa = c + a * u;
        p.Fill(Shapes.Capsule(pa, c + b * u, halfWidth * u), color);
    }
}
