using Raylib_cs;

namespace Runway.Backend.UI;

/// <summary>
/// Uploads a one-channel picture with its whole mipmap chain, the trilinear filter and the number of levels set before
/// the first level. Given the same levels through raylib, which sets the filter only afterwards, the software renderer
/// kept 4.7 MB for a 2048x1024 atlas whose chain is 2.7 MB (glibc's bytes in use around the upload); this way it
/// keeps the chain alone. Where an entry point is missing the caller uploads through raylib.
/// </summary>
internal static unsafe class CoverageTexture
{
    private const int Texture2D = 0x0DE1;
    private const int MinFilter = 0x2801;
    private const int MagFilter = 0x2800;
    private const int MaxLevel = 0x813D;
    private const int LinearMipmapLinear = 0x2703;
    private const int Linear = 0x2601;
    private const int UnpackAlignment = 0x0CF5;
    private const int R8 = 0x8229;
    private const int Red = 0x1903;
    private const int UnsignedByte = 0x1401;

    private static readonly delegate* unmanaged<int, uint*, void> genTextures = (delegate* unmanaged<int, uint*, void>)GlExports.Find("glGenTextures");
    private static readonly delegate* unmanaged<int, int, int, void> texParameteri = (delegate* unmanaged<int, int, int, void>)GlExports.Find("glTexParameteri");
    private static readonly delegate* unmanaged<int, int, void> pixelStorei = (delegate* unmanaged<int, int, void>)GlExports.Find("glPixelStorei");
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> texImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)GlExports.Find("glTexImage2D");

    public static bool Available => genTextures is not null && texParameteri is not null && pixelStorei is not null && texImage2D is not null;

    /// <summary>The chain's levels one after another from the largest, as <see cref="CoverageMipmaps"/> lays them out; id 0 without the entry points.</summary>
    public static Texture2D Upload(byte* chain, int width, int height)
    {
        if (!Available) return default;
        uint id;
        genTextures(1, &id);
        if (id == 0) return default;
        int levels = CoverageMipmaps.LevelCount(width, height);
        Rlgl.EnableTexture(id);
        texParameteri(Texture2D, MinFilter, LinearMipmapLinear);
        texParameteri(Texture2D, MagFilter, Linear);
        texParameteri(Texture2D, MaxLevel, levels - 1);
        pixelStorei(UnpackAlignment, 1);
        byte* level = chain;
        for (int i = 0, w = width, h = height; i < levels; i++, (w, h) = (CoverageMipmaps.Half(w), CoverageMipmaps.Half(h)))
        {
            texImage2D(Texture2D, i, R8, w, h, 0, Red, UnsignedByte, level);
            level += w * h;
        }
        Rlgl.DisableTexture();
        return new Texture2D { Id = id, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedGrayscale };
    }
}
