/*
 * Paints one image in its node's local rectangle, choosing a single route: picture first, then
 * icon, then shape. DrawShape stacks shadow, lip, border and face from back to front, asking
 * Outline for a fresh outline for each layer. Rays and pictures skip those layers and send
 * vertices directly to the current target; DrawSprite applies the shape transform itself.
 */
using System.Numerics;
using Raylib_cs;
using Runway.Engine;
using Color = Runway.Engine.Color;
using Image = Runway.Engine.Image;

namespace Runway.Backend.UI;

/// <summary>Draws an image: a picture fitted to the rectangle, or an icon, or the shape with shadow, lip, border and gradient.</summary>
internal static class ImagePainter
{
    private const float ShadowOffset = 14f;
    private const float ShadowBlur = 40f;
    private const float ShadowAlpha = 0.3f;

    public static void Draw(Image image, Paint paint, ISpriteResolver? sprites)
    {
        var r = image.node.localRect;
        // A picture that is set but does not resolve draws nothing; it does not fall back to the
        // icon or shape.
        if (image.sprite is { } sprite)
        {
            if (sprites is not null && sprites.TryGetTexture(sprite, out var texture)) DrawSprite(image, r, texture, paint);
        }
        else if (image.icon != Icon.None) IconPainter.Draw(image.icon, r, image.color, paint);
        else DrawShape(image, r, paint);
    }

    private static void DrawShape(Image image, Rect r, Paint paint)
    {
        float fill = Math.Clamp(image.fillAmount, 0f, 1f);
        // A partial fill narrows the box from the right before any outline is made, so a
        // half-filled bar keeps its rounded ends.
        var box = new Rect(r.x, r.y, r.width * fill, r.height);
        if (image.shape == ImageShape.None || box.width <= 0f || box.height <= 0f) return;
        if (image.shape == ImageShape.Ray)
        {
            Rays(box, image.rayCount, paint.Color(image.color));
            return;
        }
        var c = image.color;
        if (image.shadow)
        {
            // The shadow's alpha follows the image's: at 0.5 it is 0.3 * 0.5 = 0.15, so both fade
            // together.
            int n = Outline(image, box, 0f, ShadowOffset);
            var shade = paint.Color(Color.Black.WithAlpha(ShadowAlpha * c.a));
            Shapes.FillPolygon(n, UI.Fill.Solid(shade), ShadowBlur * Shapes.PixelsPerUnit);
        }
        // The lip is the full shape moved down by depth; the face later covers all but its lower
        // edge.
        if (image.depth > 0f) paint.Fill(Outline(image, box, 0f, image.depth), UiColors.Shade(c, -0.28f));
        float inset = 0f;
        if (image.outline.a > 0f && image.outlineWidth > 0f)
        {
            // The border is a full shape beneath an inset face, not a stroked line, so a
            // translucent face lets its colour through.
            paint.Fill(Outline(image, box, 0f, 0f), image.outline);
            inset = image.outlineWidth;
        }
        int count = Outline(image, box, inset, 0f);
        if (image.gradient > 0f)
            paint.Gradient(count, UiColors.Shade(c, image.gradient), UiColors.Shade(c, -image.gradient), box.yMin, box.yMax);
        else paint.Fill(count, c);
    }

    private static int Outline(Image image, Rect box, float inset, float dy)
    {
        // The inset shrinks all four sides, while dy shifts top and bottom alike and keeps the
        // height.
        float x0 = box.xMin + inset, y0 = box.yMin + inset + dy, x1 = box.xMax - inset, y1 = box.yMax - inset + dy;
        return image.shape switch
        {
            ImageShape.Circle => Shapes.Ellipse(new Vector2((x0 + x1) * 0.5f, (y0 + y1) * 0.5f), (x1 - x0) * 0.5f, (y1 - y0) * 0.5f),
            ImageShape.RoundedRect => Shapes.RoundedRect(x0, y0, x1, y1, image.cornerRadius - inset),
            _ => Shapes.RoundedRect(x0, y0, x1, y1, 0f),
        };
    }

    private static void Rays(Rect box, int rays, Raylib_cs.Color color)
    {
        int n = Math.Clamp(rays, 3, 64);
        var c = box.center;
        // The longer side sets the reach, so in a 200 by 100 box the rays extend 50 beyond the top
        // and bottom.
        float radius = MathF.Max(box.width, box.height) * 0.5f;
        // Half a ray's angle; rays and gaps are equally wide. Twelve rays come every 30 degrees,
        // each 15 wide.
        float half = MathF.PI / n * 0.5f;
        var tip = UiColors.Transparent(color);
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n;
            var p0 = c + new Vector2(MathF.Cos(a - half), MathF.Sin(a - half)) * radius;
            var p1 = c + new Vector2(MathF.Cos(a + half), MathF.Sin(a + half)) * radius;
            // The colour fades from full at the centre to transparent at the outer corners.
            Shapes.Triangle(c, color, p0, tip, p1, tip);
        }
    }

    private static void DrawSprite(Image image, Rect r, Texture2D texture, Paint paint)
    {
        var dest = r;
        if (image.preserveAspect && texture.Width > 0 && texture.Height > 0)
        {
            float aspect = (float)texture.Width / texture.Height;
            // A 200 by 100 picture in a 100 by 100 rectangle has aspect 2, so w = min(100, 200) =
            // 100 and h = 50, centred.
            float w = MathF.Min(r.width, r.height * aspect);
            float h = w / aspect;
            dest = new Rect(r.center.X - w * 0.5f, r.center.Y - h * 0.5f, w, h);
        }
        var tint = paint.Color(image.color);
        var m = Shapes.Transform;
        Shapes.Target.Quad(texture.Id,
            Corner(new Vector2(dest.xMin, dest.yMin), 0f, 0f, m, tint),
            Corner(new Vector2(dest.xMin, dest.yMax), 0f, 1f, m, tint),
            Corner(new Vector2(dest.xMax, dest.yMax), 1f, 1f, m, tint),
            Corner(new Vector2(dest.xMax, dest.yMin), 1f, 0f, m, tint));
    }

    private static UiVertex Corner(Vector2 local, float u, float v, Matrix3x2 m, Raylib_cs.Color tint)
    {
        var p = Vector2.Transform(local, m);
        return new UiVertex(p.X, p.Y, u, v, tint);
    }
}
