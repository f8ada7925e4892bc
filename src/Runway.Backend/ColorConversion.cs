using System.Runtime.CompilerServices;
using RlColor = Raylib_cs.Color;

namespace Runway.Backend;

/// <summary>Engine colours (0 to 1 floats) to Raylib's bytes.</summary>
public static class ColorConversion
{
    public static RlColor ToRaylib(this Runway.Engine.Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    // Called for every vertex of the tiny parts and every shape of the interface: worth no call of its own.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
