using Raylib_cs;

namespace Runway.Backend.UI;

/// <summary>
/// A face rasterised into its atlas without the GL context: the glyph metrics, their places in the atlas and the
/// atlas's coverage with its mipmaps, built here rather than by the driver. The same calls raylib's own TrueType
/// loader makes, so the same atlas. The window's thread uploads it (<see cref="UploadAtlas"/>).
/// </summary>
internal sealed unsafe class FontRaster
{
    // raylib's own padding around each TrueType glyph.
    private const int Padding = 4;

    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private byte* chain;

    private FontRaster(GlyphInfo* glyphs, Rectangle* recs, int count, int size, byte* chain, int width, int height)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.chain = chain;
        Count = count;
        Size = size;
        Width = width;
        Height = height;
    }

    public int Count { get; }

    public int Size { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The atlas's coverage, every mipmap level one after another.</summary>
    public ReadOnlySpan<byte> Chain => new(chain, CoverageMipmaps.ChainBytes(Width, Height));

    /// <summary>Rasterises the code points at a pixel size; null when the file cannot be read or holds no usable face.</summary>
    public static FontRaster? Rasterise(string path, int size, int[] codepoints)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (!FontFileCheck.IsWellFormed(file)) return null;
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs is null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        // The atlas holds every glyph; their own pictures would only sit in memory.
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        byte* chain = Coverage(atlas);
        Raylib.UnloadImage(atlas);
        if (chain is null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            Raylib.MemFree(recs);
            return null;
        }
        return new FontRaster(glyphs, recs, codepoints.Length, size, chain, atlas.Width, atlas.Height);
    }

    /// <summary>The atlas is grey and alpha with the grey always white: its alpha is the coverage, here with its mipmaps.</summary>
    private static byte* Coverage(Image atlas)
    {
        if (atlas.Data is null || atlas.Format != PixelFormat.UncompressedGrayAlpha || atlas.Width < 1 || atlas.Height < 1) return null;
        int pixels = atlas.Width * atlas.Height;
        var chain = (byte*)Raylib.MemAlloc((uint)CoverageMipmaps.ChainBytes(atlas.Width, atlas.Height));
        var source = (byte*)atlas.Data;
        for (int i = 0; i < pixels; i++) chain[i] = source[i * 2 + 1];
        CoverageMipmaps.Fill(new Span<byte>(chain, CoverageMipmaps.ChainBytes(atlas.Width, atlas.Height)), atlas.Width, atlas.Height);
        return chain;
    }

    /// <summary>The font without its atlas, which owns the glyphs and their places from now on (any thread).</summary>
    public Font TakeMetrics()
    {
        var font = new Font { BaseSize = Size, GlyphCount = Count, GlyphPadding = Padding, Recs = recs, Glyphs = glyphs };
        glyphs = null;
        recs = null;
        return font;
    }

    /// <summary>
    /// On the window's thread: the atlas as a texture, one channel read as alpha where the driver lets us say so, else
    /// grey and alpha as raylib makes it; id 0 when the driver takes neither. The coverage is freed either way.
    /// </summary>
    public Texture2D UploadAtlas()
    {
        var texture = TextureSwizzle.Available ? UploadCoverage() : default;
        if (texture.Id == 0 || !TextureSwizzle.ChannelAsAlpha(texture.Id))
        {
            if (texture.Id != 0) Raylib.UnloadTexture(texture);
            texture = UploadGreyAlpha();
        }
        if (texture.Id != 0) Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Free();
        return texture;
    }

    /// <summary>Frees what was not taken.</summary>
    public void Free()
    {
        if (glyphs is not null) Raylib.UnloadFontData(glyphs, Count);
        if (recs is not null) Raylib.MemFree(recs);
        if (chain is not null) Raylib.MemFree(chain);
        glyphs = null;
        recs = null;
        chain = null;
    }

    private Texture2D UploadGreyAlpha()
    {
        var coverage = Chain;
        var pairs = (byte*)Raylib.MemAlloc((uint)coverage.Length * 2);
        for (int i = 0; i < coverage.Length; i++)
        {
            pairs[i * 2] = 255;
            pairs[i * 2 + 1] = coverage[i];
        }
        var texture = Upload(pairs, PixelFormat.UncompressedGrayAlpha);
        Raylib.MemFree(pairs);
        return texture;
    }

    private Texture2D UploadCoverage() =>
        CoverageTexture.Available ? CoverageTexture.Upload(chain, Width, Height) : Upload(chain, PixelFormat.UncompressedGrayscale);

    private Texture2D Upload(byte* data, PixelFormat format) =>
        Raylib.LoadTextureFromImage(new Image { Data = data, Width = Width, Height = Height, Mipmaps = CoverageMipmaps.LevelCount(Width, Height), Format = format });
}
