using Raylib_cs;

namespace Runway.Backend.UI;

/// <summary>
/// A loaded font with its glyph lookups cached for the first 256 code points. A rasterised face measures text as soon
/// as it is made, on any thread; it draws once the window's thread has uploaded its atlas.
/// </summary>
internal sealed unsafe class UiFont
{
    public const int LoadSize = 120;
    private readonly int[] glyphIndex = new int[256];
    private readonly float[] advance = new float[256];
    private Font font;
    private FontRaster? atlas;

    private UiFont(Font font, bool owned)
    {
        this.font = font;
        Owned = owned;
        for (int c = 0; c < 256; c++)
        {
            glyphIndex[c] = Raylib.GetGlyphIndex(font, c);
            advance[c] = RawAdvance(glyphIndex[c]);
        }
    }

    public Font Font => font;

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

    /// <summary>A face made from its raster; its atlas waits for <see cref="Upload"/>.</summary>
    public static UiFont Rasterised(FontRaster raster) => new(raster.TakeMetrics(), owned: true) { atlas = raster };

    /// <summary>The window's own font, where no TrueType face could be loaded (the window's thread, once it is open).</summary>
    public static UiFont BuiltIn(string? path)
    {
        Runway.Engine.Debug.Log($"ui: no TrueType font could be loaded{(path is null ? "" : " from " + path)}; using the built-in font");
        return new UiFont(Raylib.GetFontDefault(), owned: false);
    }

    /// <summary>
    /// On the window's thread: uploads the atlas if it has not been; false when the driver takes it in no form, and
    /// the font is unloaded.
    /// </summary>
    public bool Upload()
    {
        if (atlas is null) return true;
        font.Texture = atlas.UploadAtlas();
        atlas = null;
        if (font.Texture.Id != 0) return true;
        Unload();
        return false;
    }

    public int GlyphIndex(int codepoint) => codepoint is >= 0 and < 256 ? glyphIndex[codepoint] : Raylib.GetGlyphIndex(Font, codepoint);

    /// <summary>Pen advance of a character at the font's load size.</summary>
    public float Advance(int codepoint) => codepoint is >= 0 and < 256 ? advance[codepoint] : RawAdvance(GlyphIndex(codepoint));

    public GlyphInfo Glyph(int index) => Font.Glyphs[index];

    public Rectangle Rec(int index) => Font.Recs[index];

    public void Unload()
    {
        atlas?.Free();
        atlas = null;
        if (!Owned) return;
        // A face whose atlas never reached the driver has only its glyphs to free.
        if (font.Texture.Id != 0) Raylib.UnloadFont(font);
        else
        {
            Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
            Raylib.MemFree(font.Recs);
        }
    }

    private float RawAdvance(int index)
    {
        var glyph = Font.Glyphs[index];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width;
    }
}
