/*
 * Checks the primitive meshes: how requests are cached, which sizes are refused, and whether the
 * generated triangles are right at each level of detail. Make turns a kind name into a mesh with
 * fixed, uneven dimensions, and most theories run over those names. The geometry tests then call
 * BuildGeometry on the mesh and examine its raw positions, normals and indices. The mesh cache
 * outlives a single test, so its count is only meaningful as a difference.
 */
using System.Numerics;
using Runway.Engine;

namespace Runway.Engine.Tests.Rendering;

public class MeshTests
{
    public static TheoryData<string> Kinds => new() { "box", "sphere", "cylinder", "cone", "capsule", "plane" };

    public static TheoryData<string, MeshDetail> KindsAtEveryDetail()
    {
        var data = new TheoryData<string, MeshDetail>();
        foreach (var kind in new[] { "box", "sphere", "cylinder", "cone", "capsule", "plane" })
            foreach (var detail in Enum.GetValues<MeshDetail>()) data.Add(kind, detail);
        return data;
    }

    /// <summary>
    /// Scale multiplies every dimension, so 1.5 asks for the same shape under a different size. Any
    /// name without its own arm falls through to the plane, so a new kind needs an arm here as well
    /// as an entry in both lists.
    /// </summary>
    private static Mesh Make(string kind, float scale = 1f) => kind switch
    {
        "box" => Mesh.Box(new Vector3(0.4f, 1.2f, 0.7f) * scale),
        "sphere" => Mesh.Sphere(0.3f * scale),
        "cylinder" => Mesh.Cylinder(0.25f * scale, 0.8f * scale),
        "cone" => Mesh.Cone(0.35f * scale, 0.9f * scale),
        "capsule" => Mesh.Capsule(0.2f * scale, 1.1f * scale),
        _ => Mesh.Plane(3f * scale, 5f * scale),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Identical_requests_share_one_mesh_and_other_sizes_do_not(string kind)
    {
        Assert.Same(Make(kind), Make(kind));
        Assert.NotSame(Make(kind), Make(kind, 1.5f));
    }

    [Fact]
    public void Four_hundred_renderers_built_from_the_same_calls_add_only_their_distinct_meshes()
    {
        using var host = new HeadlessHost(new Action[] { () => { } });
        host.LoadScene(0);
        // Taken after the scene is loaded, so that meshes cached earlier do not count. The odd
        // dimensions below make it unlikely that another test has already cached them, which would
        // lower the difference from 2.
        int before = Mesh.cachedCount;
        for (int i = 0; i < 400; i++)
        {
            var go = new GameObject("Person");
            ModelBuilder.AddPart(go.transform, "Body", Mesh.Capsule(0.213f, 0.917f), new Material(Color.White), Vector3.Zero);
            ModelBuilder.AddPart(go.transform, "Head", Mesh.Sphere(0.187f), new Material(Color.White), Vector3.UnitY);
        }
        Assert.Equal(before + 2, Mesh.cachedCount);
    }

    [Fact]
    public void A_capsule_shorter_than_its_diameter_is_a_sphere_sized_capsule()
    {
        // A radius of 0.3 needs a height of at least 0.6, so 0.2 is raised to that. The raise
        // happens before the cache lookup, which is why heights 0.1 and 0.6 give the same mesh.
        Assert.Equal(new Vector3(0.6f), Mesh.Capsule(0.3f, 0.2f).size);
        Assert.Same(Mesh.Capsule(0.3f, 0.1f), Mesh.Capsule(0.3f, 0.6f));
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Bad_dimensions_are_refused_with_a_clear_error(float bad)
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => Mesh.Box(new Vector3(1f, bad, 1f)));
        Assert.Contains("Box", e.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => Mesh.Sphere(bad));
    }

    [Theory]
    [MemberData(nameof(KindsAtEveryDetail))]
    public void Geometry_fills_its_bounds_exactly(string kind, MeshDetail detail)
    {
        var mesh = Make(kind);
        var g = mesh.BuildGeometry(detail);
        // Starting from the opposite extremes lets the first position replace both corners. The
        // bounds belong to the mesh and not to a detail, so a coarse version must still reach them
        // on each axis.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in g.positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        AssertClose(mesh.bounds.min, min);
        AssertClose(mesh.bounds.max, max);
    }

    [Theory]
    [MemberData(nameof(KindsAtEveryDetail))]
    public void Every_triangle_faces_outwards_and_is_wound_for_a_left_handed_view(string kind, MeshDetail detail)
    {
        var g = Make(kind).BuildGeometry(detail);
        Assert.NotEmpty(g.indices);
        Assert.All(g.indices, i => Assert.InRange(i, 0, g.positions.Length - 1));
        for (int t = 0; t < g.indices.Length; t += 3)
        {
            var (a, b, c) = (g.indices[t], g.indices[t + 1], g.indices[t + 2]);
            var n = g.normals[a] + g.normals[b] + g.normals[c];
            var centroid = (g.positions[a] + g.positions[b] + g.positions[c]) / 3f;
            // For corners (0,0,0), (0,1,0), (1,0,0) the cross product is (0,0,-1). With normals
            // along +z the dot product is negative, which is the winding wanted here; swapping two
            // corners turns the sign.
            var cross = Vector3.Cross(g.positions[b] - g.positions[a], g.positions[c] - g.positions[a]);
            Assert.True(Vector3.Dot(cross, n) < 0f, $"triangle {t / 3} is wound the wrong way");
            // Every primitive is convex around its origin (a plane is flat through it).
            Assert.True(Vector3.Dot(centroid, n) >= -1e-5f, $"triangle {t / 3} faces inwards");
        }
        Assert.All(g.normals, n => Assert.Equal(1f, n.Length(), 3));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Round_shapes_take_fewer_triangles_at_each_coarser_detail_and_flat_ones_stay_the_same(string kind)
    {
        var mesh = Make(kind);
        int full = mesh.BuildGeometry(MeshDetail.Full).triangleCount;
        int medium = mesh.BuildGeometry(MeshDetail.Medium).triangleCount;
        int low = mesh.BuildGeometry(MeshDetail.Low).triangleCount;
        // Strict inequalities make a round shape lose triangles at both steps, so two details that
        // share a tessellation fail.
        if (mesh.isRound)
        {
            Assert.True(full > medium && medium > low, $"{kind}: {full}, {medium}, {low} triangles");
        }
        else
        {
            Assert.Equal(full, medium);
            Assert.Equal(full, low);
        }
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        // Compared to three decimals, since positions computed from sines and cosines rarely meet
        // the bounds to the last bit.
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Z, actual.Z, 3);
    }
}
