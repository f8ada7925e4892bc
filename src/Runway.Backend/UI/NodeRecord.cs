using Runway.Engine;

namespace Runway.Backend.UI;

/// <summary>
/// The triangles one node painted, with the looks they were painted from: while the node and its graphics look the
/// same, the frame takes these again instead of painting them anew.
/// </summary>
internal sealed class NodeRecord
{
    private NodeLook look;
    private GraphicLook[] graphics = new GraphicLook[2];
    private bool painted;

    public UiMesh Mesh { get; } = new();

    /// <summary>
    /// True when the node looks as it did when this was painted; otherwise takes its new looks and false, and counts
    /// as painted only once <see cref="Painted"/> says so (a paint that throws is tried again next frame).
    /// </summary>
    public bool StillShows(UINode node, ISpriteResolver? sprites)
    {
        var now = NodeLook.Of(node);
        bool same = painted && now == look;
        look = now;
        var list = node.graphics;
        if (graphics.Length < list.Count) Array.Resize(ref graphics, list.Count);
        for (int i = 0; i < list.Count; i++)
        {
            var g = GraphicLook.Of(list[i], sprites);
            same = same && g == graphics[i];
            graphics[i] = g;
        }
        painted = same;
        return same;
    }

    public void Painted() => painted = true;

    /// <summary>Painted anew next time, whatever it looks like.</summary>
    public void Forget()
    {
        painted = false;
        look = default;
        Array.Clear(graphics);
    }
}
