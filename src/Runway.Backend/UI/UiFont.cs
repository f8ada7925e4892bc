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

    public static UiFont Load(string? path) => Upload(FontAtlas.Rasterise(path, LoadSize), path);

    /// <summary>Makes the font from an atlas rasterised earlier (null: the built-in font); needs the window's OpenGL.</summary>
    public static UiFont Upload(FontAtlas? prepared, string? path)
    {
        if (prepared is not null)
        {
            var texture = AtlasTexture(prepared);
            if (texture.Id != 0)
            {
                var font = new Font
                {
                    BaseSize = LoadSize,
                    GlyphCount = prepared.Count,
                    GlyphPadding = 4,
                    Texture = texture,
                    Recs = prepared.Recs,
                    Glyphs = prepared.Glyphs,
                };
                Raylib.UnloadImage(prepared.Atlas);
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return new UiFont(font, owned: true);
            }
            prepared.Discard();
        }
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

    /// <summary>
    /// Raylib's atlas is grey and alpha with the grey always white: the driver stores two bytes a pixel for one byte of
    /// coverage. The atlas goes up as that one channel, read as alpha, when the driver lets us say so.
    /// </summary>
    private static Texture2D AtlasTexture(FontAtlas prepared)
    {
        if (TextureSwizzle.Available)
        {
            var single = prepared.Coverage();
            var texture = Raylib.LoadTextureFromImage(single);
            Raylib.UnloadImage(single);
            if (texture.Id != 0 && TextureSwizzle.ChannelAsAlpha(texture.Id)) return texture;
            if (texture.Id != 0) Raylib.UnloadTexture(texture);
        }
        return Raylib.LoadTextureFromImage(prepared.Atlas);
    }

    private float RawAdvance(int index)
    {
        var glyph = Font.Glyphs[index];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width;
    }
}
