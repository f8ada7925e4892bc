using System.Numerics;
using Runway.Backend.Ads;
using Runway.Backend.UI;
using Runway.Engine;
using Color = Runway.Engine.Color;

namespace Runway.Backend;

/// <summary>
/// Tells the player, in a small card at the top of the window, while progress is not reaching the disk: a full disk,
/// a folder that refuses writes, another game on the same folder. Gone once a save gets through.
/// </summary>
public sealed class SaveNoticePainter : IFramePainter
{
    private static readonly Color Card = Color.Hex(0x3B2A4F).WithAlpha(0.92f);
    private static readonly Color Edge = Color.Hex(0xFF5C9D);

    private readonly UiMesh mesh = new();
    private readonly UiMeshDraw drawer = new();
    private AdFonts? fonts;

    public void Load() => fonts = AdFonts.Load();

    public void Draw()
    {
        if (fonts is null || DataFolder.Notice is not { } notice) return;
        float s = AdLayout.Scale;
        float width = MathF.Min(Screen.width - 24f * s, 480f * s);
        var card = new Rect((Screen.width - width) * 0.5f, 96f * s, width, 78f * s);
        Shapes.Begin(mesh, Raylib_cs.Rlgl.GetTextureIdDefault());
        Shapes.SetTransform(Matrix3x2.Identity);
        AdShapes.Shadow(card, 12f * s, 2f * s, 6f * s, 0.6f);
        AdShapes.RoundedRect(card, 12f * s, Edge);
        AdShapes.RoundedRect(new Rect(card.x + 2f * s, card.y + 2f * s, card.width - 4f * s, card.height - 4f * s), 10f * s, Card);
        var box = new Rect(card.x + 12f * s, card.y + 8f * s, card.width - 24f * s, card.height - 12f * s);
        AdText.Wrapped(fonts.regular, notice, box, 15f * s, 20f * s, Color.White);
        drawer.Draw(mesh, upload: true);
    }

    public void Unload()
    {
        drawer.Unload();
        fonts?.Unload();
        fonts = null;
    }
}
