using Raylib_cs;
using Runway.Engine;
using Image = Runway.Engine.Image;

namespace Runway.Backend.UI;

/// <summary>
/// Draws the interface as the frame laid it out (<see cref="InterfaceFrame"/>), from buffers of its own that take
/// the frame's triangles only when they changed. Installs the real font's metrics for label layout.
/// </summary>
public sealed class UiPainter : IFramePainter
{
    private readonly ISpriteResolver? sprites;
    private readonly InterfaceFrame frame;
    private readonly UiMeshDraw drawer = new();
    private UiFont? regular;
    private UiFont? bold;
    private ITextMeasurer? previousMeasurer;
    private RaylibTextMeasurer? measurer;

    public UiPainter(ISpriteResolver? sprites = null)
    {
        this.sprites = sprites;
        frame = new InterfaceFrame(sprites);
    }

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
        frame.Forget();
        return true;
    }

    public void Load()
    {
        (regular, bold) = SharedFonts.Acquire();
        previousMeasurer ??= TextLayout.Measurer;
        // The measurer the first scene was built with stays when it measures these same faces.
        if (measurer is null || !measurer.Measures(regular, bold)) TextLayout.Measurer = measurer = new RaylibTextMeasurer(regular, bold);
        frame.Forget();
    }

    public void Draw()
    {
        if (regular is null || bold is null) return;
        var list = Canvas.drawList;
        MakePictures(list);
        bool changed = frame.Make(list, regular, bold, Rlgl.GetTextureIdDefault());
        drawer.Draw(frame.Mesh, upload: changed);
    }

    public void Unload()
    {
        drawer.Unload();
        frame.Forget();
        if (previousMeasurer is not null) TextLayout.Measurer = previousMeasurer;
        if (regular is not null) SharedFonts.Release();
        regular = bold = null;
        previousMeasurer = measurer = null;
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
}
