using Runway.Engine;
using Image = Runway.Engine.Image;

namespace Runway.Backend.UI;

/// <summary>
/// Draws the interface as the frame laid it out: the engine's draw list (every active canvas by sort order, each tree
/// depth-first in child order) with group alpha, the nodes' scale and rotation, and the buttons' press feedback.
/// Installs the real font's metrics for label layout.
/// </summary>
public sealed class UiPainter : IFramePainter
{
    private static readonly Color FocusColour = new(0.45f, 0.2f, 0.9f);

    private readonly ISpriteResolver? sprites;
    private UiFont? regular;
    private UiFont? bold;
    private ITextMeasurer? previousMeasurer;
    private RaylibTextMeasurer? measurer;

    public UiPainter(ISpriteResolver? sprites = null) => this.sprites = sprites;

    public void Prepare()
    {
        SharedFonts.Prepare();
        previousMeasurer ??= TextLayout.Measurer;
    }

    /// <summary>The first scene lays its labels out with the real faces' metrics, which need no window.</summary>
    public bool ReadyForScene()
    {
        if (SharedFonts.Metrics() is not { } fonts) return false;
        TextLayout.Measurer = measurer = new RaylibTextMeasurer(fonts.regular, fonts.bold);
        return true;
    }

    public void Load()
    {
        (regular, bold) = SharedFonts.Acquire();
        previousMeasurer ??= TextLayout.Measurer;
        // The measurer the first scene was built with stays when it measures these same faces.
        if (measurer is null || !measurer.Measures(regular, bold)) TextLayout.Measurer = measurer = new RaylibTextMeasurer(regular, bold);
    }

    public void Draw()
    {
        if (regular is null || bold is null) return;
        var list = Canvas.drawList;
        MakePictures(list);
        Shapes.Begin();
        for (int i = 0; i < list.Count; i++) DrawNode(list[i]);
        Shapes.End();
    }

    /// <summary>
    /// Renders the model pictures this frame shows for the first time before the shapes start: a picture drawn into
    /// its texture in the middle of the shapes would leave the rest of the frame's interface drawn in the wrong place.
    /// </summary>
    private void MakePictures(IReadOnlyList<UINode> list)
    {
        if (sprites is null) return;
        for (int i = 0; i < list.Count; i++)
        {
            var node = list[i];
            if (node.effectiveAlpha <= 0.002f) continue;
            var graphics = node.graphics;
            for (int j = 0; j < graphics.Count; j++)
                if (graphics[j] is Image { enabled: true, sprite: { } sprite }) sprites.TryGetTexture(sprite, out _);
        }
    }

    /// <summary>A halo behind the button the keyboard would press, in a colour that reads on white cards and dark backdrops alike.</summary>
    private static void FocusRing(UINode node, Paint paint)
    {
        const float pad = 16f;
        Shapes.SetTransform(node.drawMatrix);
        var r = node.localRect;
        float radius = r.height * 0.5f + pad;
        paint.Fill(Shapes.RoundedRect(r.xMin - pad, r.yMin - pad, r.xMax + pad, r.yMax + pad, radius), FocusColour);
    }

    public void Unload()
    {
        if (previousMeasurer is not null) TextLayout.Measurer = previousMeasurer;
        if (regular is not null) SharedFonts.Release();
        regular = bold = null;
        previousMeasurer = measurer = null;
    }

    private void DrawNode(UINode node)
    {
        if (node.effectiveAlpha <= 0.002f) return;
        var paint = new Paint(node.effectiveAlpha, node.greyed);
        if (KeyboardFocus.shown && KeyboardFocus.current is { } focused && focused.node == node) FocusRing(node, paint);
        var graphics = node.graphics;
        for (int i = 0; i < graphics.Count; i++)
        {
            var g = graphics[i];
            if (!g.enabled || !g.IsAlive()) continue;
            Shapes.SetTransform(node.drawMatrix);
            switch (g)
            {
                case Image image: ImagePainter.Draw(image, paint, sprites); break;
                case Label label: TextPainter.DrawLabel(label, label.bold ? bold! : regular!, paint.Color(label.color), paint.Color(label.outline)); break;
                case Joystick stick: JoystickPainter.Draw(stick, paint); break;
            }
        }
    }
}
