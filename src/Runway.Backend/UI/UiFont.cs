using Raylib_cs;

namespace Runway.Backend.UI;

/// <summary>A loaded font with its glyph lookups cached for the first 256 code points.</summary>
internal sealed unsafe class UiFont
{
    public const int LoadSize = 120;
    private readonly int[] glyphIndex = new int[256];
    private readonly float[] advance = new float[256];

    private UiFont(Font font, bool owned)
    {
        Font = font;
        Owned = owned;
        for (int c = 0; c < 256; c++)
        {
            glyphIndex[c] = Raylib.GetGlyphIndex(font, c);
            advance[c] = RawAdvance(glyphIndex[c]);
        }
    }

    public Font Font { get; }

    /// <summary>False for the built-in font, which raylib owns.</summary>
    public bool Owned { get; }

    public float BaseSize => Font.BaseSize;

    /// <summary>The code points every face is rasterised with: Latin-1 from the space on.</summary>
    public static int[] Codepoints()
    {
        var codepoints = new int[256 - 32];
        for (int i = 0; i < codepoints.Length; i++) codepoints[i] = 32 + i;
        return codepoints;
    }

    /// <summary>Uploads a face rasterised on any thread; without one, the built-in font.</summary>
    public static UiFont Load(FontRaster? raster, string? path)
    {
        if (raster?.TakeFont() is { } font) return new UiFont(font, owned: true);
        Runway.Engine.Debug.Log($"ui: no TrueType font could be loaded{(path is null ? "" : " from " + path)}; using the built-in font");
        return new UiFont(Raylib.GetFontDefault(), owned: false);
    }

    public int GlyphIndex(int codepoint) => codepoint is >= 0 and < 256 ? glyphIndex[codepoint] : Raylib.GetGlyphIndex(Font, codepoint);

    /// <summary>Pen advance of a character at the font's load size.</summary>
    public float Advance(int codepoint) => codepoint is >= 0 and < 256 ? advance[codepoint] : RawAdvance(GlyphIndex(codepoint));

    public GlyphInfo Glyph(int index) => Font.Glyphs[index];

    public Rectangle Rec(int index) => Font.Recs[index];

    public void Unload()
    {
        if (Owned) Raylib.UnloadFont(Font);
    }

    private float RawAdvance(int index)
    {
        var glyph = Font.Glyphs[index];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width;
    }
}
