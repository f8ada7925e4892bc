using System.Numerics;

namespace Runway.Engine.Tests.Physics;

/// <summary>The box test on pairs whose answer is known: unturned pairs (which skip the edge axes) and turned ones.</summary>
public class ObbTests
{
    public static TheoryData<string, Vector3, float, bool> Pairs => new()
    {
        // case, centre of the second unit-half box, its turn about y in degrees, overlap expected
        { "apart along x", new Vector3(2.1f, 0f, 0f), 0f, false },
        { "faces touching", new Vector3(2f, 0f, 0f), 0f, true },
        { "within the slack", new Vector3(2f + 5e-6f, 0f, 0f), 0f, true },
        { "corners overlapping", new Vector3(1.9f, 1.9f, 1.9f), 0f, true },
        { "over in x and y, apart in z", new Vector3(1f, 1f, 2.5f), 0f, false },
        { "turned, corner into the face", new Vector3(2.3f, 0f, 0f), 45f, true },
        { "turned, corner short of the corner", new Vector3(2.3f, 0f, 2.3f), 45f, false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Boxes_overlap_exactly_when_no_axis_separates_them(string pair, Vector3 centre, float turn, bool expected)
    {
        var a = new Obb(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.One);
        var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f);
        var b = new Obb(centre, Vector3.Transform(Vector3.UnitX, q), Vector3.Transform(Vector3.UnitY, q), Vector3.Transform(Vector3.UnitZ, q), Vector3.One);

        Assert.True(expected == a.Overlaps(b), pair);
        Assert.True(expected == b.Overlaps(a), pair);
    }
}
