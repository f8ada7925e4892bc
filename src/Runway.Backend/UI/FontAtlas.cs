using Raylib_cs;

namespace Runway.Backend.UI;

/// <summary>
/// A face rasterised and packed into an atlas in memory, the part of loading a font that needs no OpenGL: it can be
/// made on another thread while the window opens. The glyph table and rectangles pass to the font on upload.
/// </summary>
internal sealed unsafe class FontAtlas
{
    /// <summary>The spacing raylib's own loader leaves round each glyph, so the atlas is the one it would make.</summary>
    private const int Padding = 4;

    private FontAtlas(GlyphInfo* glyphs, Rectangle* recs, int count, Image atlas)
    {
        Glyphs = glyphs;
        Recs = recs;
        Count = count;
        Atlas = atlas;
    }

    public GlyphInfo* Glyphs { get; }

    public Rectangle* Recs { get; }

    public int Count { get; }

    /// <summary>Grey and alpha, the grey always white: raylib's atlas format.</summary>
    public Image Atlas { get; }

    /// <summary>The atlas of the Latin-1 range at the given size, or null when the file is missing or no font.</summary>
    public static FontAtlas? Rasterise(string? path, int size)
    {
        if (path is null || !File.Exists(path)) return null;
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (IOException)
        {
            return null;
        }
        var codepoints = new int[256 - 32];
        for (int i = 0; i < codepoints.Length; i++) codepoints[i] = 32 + i;
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs is null) return null;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        // The atlas holds every glyph; the per-glyph pictures would only sit in memory.
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new FontAtlas(glyphs, recs, codepoints.Length, atlas);
    }

    /// <summary>The coverage alone, one byte a pixel (the atlas's alpha), in memory raylib frees.</summary>
    public Image Coverage()
    {
        int pixels = Atlas.Width * Atlas.Height;
        var coverage = (byte*)Raylib.MemAlloc((uint)pixels);
        var source = (byte*)Atlas.Data;
        for (int i = 0; i < pixels; i++) coverage[i] = source[i * 2 + 1];
        return new Image { Data = coverage, Width = Atlas.Width, Height = Atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }

    /// <summary>Frees what was never uploaded (a window that did not open).</summary>
    public void Discard()
    {
        Raylib.UnloadFontData(Glyphs, Count);
        Raylib.MemFree(Recs);
        Raylib.UnloadImage(Atlas);
    }
}
