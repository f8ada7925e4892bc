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

    public static UiFont Load(string? path)
    {
        if (path is not null)
        {
            var codepoints = new int[256 - 32];
            for (int i = 0; i < codepoints.Length; i++) codepoints[i] = 32 + i;
            var font = Raylib.LoadFontEx(path, LoadSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.Texture.Id != 0)
            {
                DropGlyphImages(font);
                font.Texture = WithCoverageOnly(font.Texture);
                Raylib.GenTextureMipmaps(ref font.Texture);
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return new UiFont(font, owned: true);
            }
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
    /// coverage. The atlas is uploaded again as that one channel, read as alpha, when the driver lets us say so.
    /// </summary>
    private static Texture2D WithCoverageOnly(Texture2D atlas)
    {
        if (!TextureSwizzle.Available || atlas.Format != PixelFormat.UncompressedGrayAlpha) return atlas;
        var image = Raylib.LoadImageFromTexture(atlas);
        if (image.Data is null || image.Format != PixelFormat.UncompressedGrayAlpha)
        {
            Raylib.UnloadImage(image);
            return atlas;
        }
        int pixels = image.Width * image.Height;
        var coverage = (byte*)Raylib.MemAlloc((uint)pixels);
        var source = (byte*)image.Data;
        for (int i = 0; i < pixels; i++) coverage[i] = source[i * 2 + 1];
        Raylib.UnloadImage(image);
        var single = new Image { Data = coverage, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        var texture = Raylib.LoadTextureFromImage(single);
        Raylib.UnloadImage(single);
        if (texture.Id == 0 || !TextureSwizzle.ChannelAsAlpha(texture.Id))
        {
            if (texture.Id != 0) Raylib.UnloadTexture(texture);
            return atlas;
        }
        Raylib.UnloadTexture(atlas);
        return texture;
    }

    /// <summary>The atlas holds every glyph; raylib's per-glyph copies would only sit in memory.</summary>
    private static void DropGlyphImages(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    private float RawAdvance(int index)
    {
        var glyph = Font.Glyphs[index];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width;
    }
}
