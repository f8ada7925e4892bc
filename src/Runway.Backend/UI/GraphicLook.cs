/*
 * Snapshots the state a graphic is painted from, as a value compared field by field through the
 * record's generated equality. Of fills the fields common to all graphics, then adds those of an
 * image, a label or a dragged joystick; fields that do not apply keep their defaults and cannot
 * make two looks differ. A new property that affects painting needs both a parameter and a copy
 * here, or changing it leaves the looks equal.
 */
using System.Numerics;
using Runway.Engine;
using Color = Runway.Engine.Color;
using Image = Runway.Engine.Image;

namespace Runway.Backend.UI;

/// <summary>
/// Everything of one graphic its painter reads, so that two frames with equal looks paint the same triangles: an
/// image's shape, icon and picture (the texture it resolves to), a label's text and type, a stick's place.
/// </summary>
internal readonly record struct GraphicLook(
    Graphic graphic, bool shown, Color color,
    ImageShape shape, float cornerRadius, bool shadow, Color outline, float outlineWidth, float gradient, float depth,
    Icon icon, uint texture, int textureWidth, int textureHeight, bool preserveAspect, float fillAmount, int rayCount,
    string? text, float fontSize, TextAlign alignment, bool bold, bool wordWrap, float lineSpacing,
    bool dragging, float radius, Vector2 origin, Vector2 knob)
{
    public static GraphicLook Of(Graphic g, ISpriteResolver? sprites)
    {
        // A hidden graphic stops at these three fields, so changing its text or shape while hidden
        // does not change its look. A joystick that is not being dragged likewise adds nothing to
        // them.
        var look = new GraphicLook { graphic = g, shown = g.enabled && g.IsAlive(), color = g.color };
        if (!look.shown) return look;
        return g switch
        {
            Image image => look.WithImage(image, sprites),
            Label label => look with
            {
                text = label.text, fontSize = label.fontSize, alignment = label.alignment, bold = label.bold,
                wordWrap = label.wordWrap, lineSpacing = label.lineSpacing, outline = label.outline, outlineWidth = label.outlineWidth,
            },
            Joystick stick when stick.isDragging => look with
            {
                dragging = true, radius = stick.pixelRadius, origin = stick.origin, knob = stick.knobPosition,
            },
            _ => look,
        };
    }

    private GraphicLook WithImage(Image image, ISpriteResolver? sprites)
    {
        var look = this with
        {
            shape = image.shape, cornerRadius = image.cornerRadius, shadow = image.shadow, outline = image.outline,
            outlineWidth = image.outlineWidth, gradient = image.gradient, depth = image.depth, icon = image.icon,
            preserveAspect = image.preserveAspect, fillAmount = image.fillAmount, rayCount = image.rayCount,
        };
        // An unresolved picture leaves the texture at 0, so the look changes once it resolves. The
        // size counts too, because the aspect fit depends on it.
        if (image.sprite is { } sprite && sprites is not null && sprites.TryGetTexture(sprite, out var t))
            look = look with { texture = t.Id, textureWidth = t.Width, textureHeight = t.Height };
        return look;
    }
}
