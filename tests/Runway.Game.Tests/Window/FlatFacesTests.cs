/*
 * Checks which geometry FlatFaces.Of calls flat: each built shape is tried at every level of
 * detail, then a box with a single normal altered must no longer pass.
 */
using System.Numerics;
using Runway.Backend;

namespace Runway.Game.Tests.Window;

public class FlatFacesTests
{
    public static TheoryData<string, bool> Shapes() => new()
    {
        { "box", true },
        { "plane", true },
        { "sphere", false },
        { "cylinder", false },
        { "capsule", false },
    };

    private static Mesh Make(string kind) => kind switch
    {
        "box" => Mesh.Box(new Vector3(0.4f, 1.2f, 0.7f)),
        "plane" => Mesh.Plane(3f, 5f),
        "sphere" => Mesh.Sphere(0.37f),
        "cylinder" => Mesh.Cylinder(0.25f, 0.8f),
        _ => Mesh.Capsule(0.2f, 0.9f),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Only_shapes_whose_every_face_has_one_normal_take_the_flat_program(string kind, bool flat)
    {
        // A curved shape must be told from a flat one even at its coarsest level, so no level may
        // be left out.
        foreach (var detail in Enum.GetValues<MeshDetail>())
            Assert.Equal(flat, FlatFaces.Of(Make(kind).BuildGeometry(detail)));
    }

    [Fact]
    public void One_bent_corner_makes_a_mesh_smooth()
    {
        var box = Mesh.Box(Vector3.One).BuildGeometry(MeshDetail.Full);
        var normals = (Vector3[])box.normals.Clone();
        // Index 4 is the middle corner of the second triangle, so looking at the first triangle
        // alone would miss it. A normal of (1, 0, 0) becomes about (0.9999, 0.0099, 0.0099), a
        // bend the check must still notice.
        normals[box.indices[4]] = Vector3.Normalize(normals[box.indices[4]] + new Vector3(0.01f, 0.01f, 0.01f));
        Assert.False(FlatFaces.Of(new MeshGeometry(box.positions, normals, box.uvs, box.indices)));
    }
}
