using System.Numerics;
using System.Runtime.Intrinsics;

namespace Runway.Engine;

/// <summary>
/// Bit-for-bit equality of float vectors: a cached result is reused only where working it out again would give
/// exactly the same bits (plain equality would treat 0 and -0 alike and never match NaN).
/// </summary>
internal static class SameBits
{
    public static bool Of(Vector3 a, Vector3 b) => Of(new Vector4(a, 0f), new Vector4(b, 0f));

    public static bool Of(Quaternion a, Quaternion b) => Of(new Vector4(a.X, a.Y, a.Z, a.W), new Vector4(b.X, b.Y, b.Z, b.W));

    private static bool Of(Vector4 a, Vector4 b) => Vector128.EqualsAll(a.AsVector128().AsInt32(), b.AsVector128().AsInt32());
}
