using Raylib_cs;

namespace Runway.Backend.UI;

/// <summary>
/// Lets a one-channel texture read as white with that channel as alpha, through OpenGL's texture swizzle, which
/// raylib does not expose (<see cref="GlExports"/>); where the entry point cannot be found the caller keeps a
/// two-channel texture.
/// </summary>
internal static unsafe class TextureSwizzle
{
    private const int Texture2D = 0x0DE1;
    private const int SwizzleR = 0x8E42;
    private const int SwizzleA = 0x8E45;
    private const int Red = 0x1903;
    private const int One = 1;

    private static readonly delegate* unmanaged<int, int, int, void> texParameteri = (delegate* unmanaged<int, int, int, void>)GlExports.Find("glTexParameteri");

    public static bool Available => texParameteri is not null;

    /// <summary>Sets the texture to sample as (1, 1, 1, red); false when the driver's entry point is missing.</summary>
    public static bool ChannelAsAlpha(uint textureId)
    {
        if (texParameteri is null) return false;
        Rlgl.EnableTexture(textureId);
        for (int channel = SwizzleR; channel < SwizzleA; channel++) texParameteri(Texture2D, channel, One);
        texParameteri(Texture2D, SwizzleA, Red);
        Rlgl.DisableTexture();
        return true;
    }
}
