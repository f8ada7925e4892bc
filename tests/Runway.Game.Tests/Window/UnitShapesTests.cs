/*
 * Checks that UnitShapes.For can stand in for a sized mesh: the mesh it returns, stretched by the
 * scale it hands out, must match the sized one in indices, positions and normals at each level of
 * detail. Shapes that cannot be stretched this way must come back as the same object with a scale
 * of one.
 */
using System.Numerics;
using Runway.Backend;

namespace Runway.Game.Tests.Window;

public class UnitShapesTests
{
    /// <summary>
    /// Pairs each of the five kinds with each MeshDetail value, so a detail level added to the enum
    /// is covered without a change here.
    /// </summary>
    public static TheoryData<string, MeshDetail> Stretchable()
    {
        var data = new TheoryData<string, MeshDetail>();
        foreach (var kind in new[] { "box", "sphere", "cylinder", "cone", "plane" })
            foreach (var detail in Enum.GetValues<MeshDetail>()) data.Add(kind, detail);
        return data;
    }

    private static Mesh Make(string kind) => kind switch
    {
        "box" => Mesh.Box(new Vector3(0.4f, 1.2f, 0.7f)),
        "sphere" => Mesh.Sphere(0.37f),
        "cylinder" => Mesh.Cylinder(0.25f, 0.8f),
        "cone" => Mesh.Cone(0.35f, 0.9f),
        _ => Mesh.Plane(3f, 5f),
    };

    [Theory]
    [MemberData(nameof(Stretchable))]
    public void A_stretched_unit_shape_has_the_sized_shapes_vertices_and_lit_normals(string kind, MeshDetail detail)
    {
        var sized = Make(kind);
        var unit = UnitShapes.For(sized, out var scale);
        Assert.NotSame(sized, unit);
        var want = sized.BuildGeometry(detail);
        var got = unit.BuildGeometry(detail);
        Assert.Equal(want.indices, got.indices);
        // For a pure scale the inverse holds the reciprocals. With scale (2, 1, 1), a normal along
        // (1, 1, 0) becomes (0.5, 1, 0) before normalizing, which keeps it at right angles to the
        // stretched surface.
        Matrix4x4.Invert(Matrix4x4.CreateScale(scale), out var inverse);
        for (int i = 0; i < want.positions.Length; i++)
        {
            Assert.True(Vector3.Distance(want.positions[i], got.positions[i] * scale) < 1e-5f, $"vertex {i}");
            // Normals go through the inverse transpose, as the driver is told to.
            var normal = Vector3.Normalize(Vector3.TransformNormal(got.normals[i], Matrix4x4.Transpose(inverse)));
            Assert.True(Vector3.Distance(want.normals[i], normal) < 1e-4f, $"normal {i}");
        }
    }

    [Fact]
    public void Capsules_and_shapes_flat_on_an_axis_keep_their_own_mesh()
    {
        // The box has no height and the plane no width, so a scale made from their sizes would
        // hold a zero and have no inverse for the normals.
        foreach (var mesh in new[] { Mesh.Capsule(0.2f, 1.1f), Mesh.Box(new Vector3(1f, 0f, 1f)), Mesh.Plane(0f, 2f) })
        {
            Assert.Same(mesh, UnitShapes.For(mesh, out var scale));
            Assert.Equal(Vector3.One, scale);
        }
    }
}
