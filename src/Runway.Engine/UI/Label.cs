using System.Numerics;

namespace Runway.Engine;

/// <summary>Text in the node's rectangle: wrapped to its width, aligned left, centre or right, centred vertically.</summary>
public sealed class Label : Graphic
{
    // Room for a few lines from the start: a label laid out for the first time mid-level then allocates nothing.
    private const int LinesAtFirst = 4;
    private List<TextLine> lines = new(LinesAtFirst);
    private string? laidText;
    private float laidSize = -1f, laidWidth = -1f;
    private bool laidBold, laidWrap;
    private int laidVersion = -1;

    public Label() => raycastTarget = false;

    private string content = "";

    public string text { get => content; set => content = value ?? ""; }

    /// <summary>Height of the font in reference units.</summary>
    public float fontSize { get; set; } = 48f;

    public TextAlign alignment { get; set; } = TextAlign.Center;

    public bool bold { get; set; } = true;

    public bool wordWrap { get; set; } = true;

    /// <summary>Distance between baselines as a multiple of the font size.</summary>
    public float lineSpacing { get; set; } = 1.15f;

    /// <summary>Colour of an outline around the glyphs (big numbers); fully transparent for none.</summary>
    public Color outline { get; set; } = Color.Clear;

    public float outlineWidth { get; set; } = 4f;

    public int lineCount
    {
        get
        {
            Refresh();
            return lines.Count;
        }
    }

    public float lineHeight => fontSize * lineSpacing;

    /// <summary>Width of the widest line.</summary>
    public float preferredWidth
    {
        get
        {
            Refresh();
            float w = 0f;
            foreach (var line in lines) w = MathF.Max(w, line.width);
            return w;
        }
    }

    public TextLine GetLine(int index)
    {
        Refresh();
        return lines[index];
    }

    /// <summary>Top-left corner of a line in the node's own units (pivot at the origin).</summary>
    public Vector2 GetLineOrigin(int index)
    {
        Refresh();
        var r = node.localRect;
        float top = r.yMin + (r.height - lines.Count * lineHeight) * 0.5f;
        float free = r.width - lines[index].width;
        float x = alignment switch
        {
            TextAlign.Left => r.xMin,
            TextAlign.Right => r.xMin + free,
            _ => r.xMin + free * 0.5f,
        };
        return new Vector2(x, top + index * lineHeight);
    }

    protected override void Awake()
    {
        // A copied template shares the original's line list: take a fresh one.
        lines = new List<TextLine>(LinesAtFirst);
        laidText = null;
        base.Awake();
    }

    private void Refresh()
    {
        float width = node.size.X;
        if (laidText == content && laidSize == fontSize && laidWidth == width && laidBold == bold
            && laidWrap == wordWrap && laidVersion == TextLayout.Version) return;
        TextLayout.Break(content, fontSize, bold, width, wordWrap, lines);
        laidText = content;
        laidSize = fontSize;
        laidWidth = width;
        laidBold = bold;
        laidWrap = wordWrap;
        laidVersion = TextLayout.Version;
    }
}
