using Runway.Engine;
using Color = Runway.Engine.Color;
using Image = Runway.Engine.Image;

namespace Runway.Backend.UI;

/// <summary>
/// The interface's triangles for a frame, from the engine's draw list (every active canvas by sort order, each tree
/// depth-first in child order) with group alpha, the nodes' scale and rotation and the buttons' press feedback. A
/// node that looks as it did last frame gives the triangles it painted then; only a changed node is painted anew.
/// </summary>
internal sealed class InterfaceFrame
{
    private static readonly Color FocusColour = new(0.45f, 0.2f, 0.9f);

    private readonly ISpriteResolver? sprites;
    private readonly NodeRecords records = new();
    private readonly RunJoiner joiner = new();

    public InterfaceFrame(ISpriteResolver? sprites) => this.sprites = sprites;

    /// <summary>The triangles of the last frame made, in drawing order.</summary>
    public UiMesh Mesh { get; } = new();

    /// <summary>
    /// Makes the frame's mesh, painting only the nodes whose looks changed; false when every node gave what it gave
    /// last frame, in the same order, so the mesh is the last one.
    /// </summary>
    public bool Make(IReadOnlyList<UINode> list, UiFont regular, UiFont bold, uint whiteTexture)
    {
        bool changed = records.Resize(list.Count);
        for (int i = 0; i < list.Count; i++)
        {
            var record = records[i];
            if (record.StillShows(list[i], sprites)) continue;
            Shapes.Begin(record.Mesh, whiteTexture);
            DrawNode(list[i], regular, bold);
            record.Painted();
            changed = true;
        }
        if (!changed) return false;
        Mesh.Clear();
        for (int i = 0; i < list.Count; i++) Mesh.Append(records[i].Mesh);
        joiner.Join(Mesh);
        return true;
    }

    /// <summary>Every node is painted anew next frame (other fonts, another measurer, a new window).</summary>
    public void Forget() => records.Forget();

    private void DrawNode(UINode node, UiFont regular, UiFont bold)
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
                case Label label: TextPainter.DrawLabel(label, label.bold ? bold : regular, paint.Color(label.color), paint.Color(label.outline)); break;
                case Joystick stick: JoystickPainter.Draw(stick, paint); break;
            }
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
}
