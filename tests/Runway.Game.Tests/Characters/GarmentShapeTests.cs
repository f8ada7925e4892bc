/*
 * Measures the garments built on a runner, to check that each type covers the right part of the
 * body and that no two of a type look the same. Extent gives the box round a garment's parts,
 * which the tests hold against heights relative to FigureSkeleton.HipsHeight. The runner is never
 * activated or animated, so the boxes describe the pose it was built in. Signature turns a
 * garment's meshes and placements into text, so that cuts can be compared as strings.
 */
using System.Globalization;
using System.Numerics;

namespace Runway.Game.Tests.Characters;

public sealed class GarmentShapeTests : CharacterScene
{
    private readonly CharacterParts runner;

    /// <summary>
    /// The base constructor runs first and loads the scene the runner is built in.
    /// </summary>
    public GarmentShapeTests() => runner = CharacterFactory.Runner(wardrobe);

    private Bounds Extent(int id) => BoundsOf(runner.PartsOf(id));

    [Fact]
    public void Every_dress_covers_the_legs_well_below_the_hips()
    {
        foreach (var dress in wardrobe.Garments.Where(g => g.Type == GarmentType.Dress))
        {
            var box = Extent(dress.Id);
            // A dress has to reach 0.4 past the hips both ways: the lower limit rules out a mere
            // top, the upper one a mere skirt.
            Assert.True(box.min.Y < FigureSkeleton.HipsHeight - 0.4f, $"{dress} ends at {box.min.Y:0.00}");
            Assert.True(box.max.Y > FigureSkeleton.HipsHeight + 0.4f, $"{dress} has no bodice");
        }
    }

    public static TheoryData<int, float, float> Reach() => new()
    {
        // type, lowest point allowed, highest point allowed (world y on a figure standing at the origin)
        { GarmentType.Top, FigureSkeleton.HipsHeight - 0.15f, 2f },
        // a long skirt's cone ends in a tip hidden high inside the torso
        { GarmentType.Bottom, 0f, FigureSkeleton.HipsHeight + 0.7f },
        { GarmentType.Footwear, -0.02f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Reach))]
    public void Garments_stay_on_the_body_part_their_type_covers(int type, float lowest, float highest)
    {
        foreach (var garment in wardrobe.Garments.Where(g => g.Type == type))
        {
            var box = Extent(garment.Id);
            Assert.True(box.min.Y >= lowest && box.max.Y <= highest, $"{garment} spans {box.min.Y:0.00} to {box.max.Y:0.00}");
        }
    }

    [Fact]
    public void Bottoms_cover_the_hips_and_reach_down_the_legs()
    {
        foreach (var bottom in wardrobe.Garments.Where(g => g.Type == GarmentType.Bottom))
            Assert.True(Extent(bottom.Id).min.Y < FigureSkeleton.HipsHeight - 0.2f, $"{bottom} is too short");
    }

    [Fact]
    public void Footwear_is_on_both_feet()
    {
        foreach (var shoes in wardrobe.Garments.Where(g => g.Type == GarmentType.Footwear))
        {
            // A set, so several parts on one foot count once. The comparison fails if a foot has
            // no part or if a part hangs from any other joint.
            var parents = runner.PartsOf(shoes.Id).Select(p => p.transform.parent!.name).ToHashSet();
            Assert.Equal(new HashSet<string> { nameof(BodyPoint.FootLeft), nameof(BodyPoint.FootRight) }, parents);
        }
    }

    [Theory]
    [InlineData(23, nameof(BodyPoint.Head))]
    [InlineData(37, nameof(BodyPoint.Spine))]
    [InlineData(38, nameof(BodyPoint.LowerArmRight))]
    public void Accessories_sit_where_they_are_worn(int id, string joint)
    {
        Assert.All(runner.PartsOf(id), p => Assert.Equal(joint, p.transform.parent!.name));
    }

    [Fact]
    public void No_two_garments_of_one_type_share_a_shape()
    {
        // Compares within one type only; garments of different types may share a shape.
        foreach (var group in wardrobe.Garments.GroupBy(g => g.Type))
        {
            var seen = new Dictionary<string, Garment>();
            foreach (var garment in group)
            {
                string shape = Signature(garment.Id);
                Assert.False(seen.TryGetValue(shape, out var twin), $"{garment} is cut exactly like {twin}");
                seen[shape] = garment;
            }
        }
    }

    [Fact]
    public void A_kind_the_builders_do_not_know_still_gets_the_plain_cut_of_its_type()
    {
        // "toga" stands for a kind without a builder. The garment goes straight onto a bare
        // skeleton, and the result must still meet the hem rule for dresses, so the type decides
        // the cut when the kind is unknown.
        var odd = new Garment(60, "Odd Dress", GarmentType.Dress, new GarmentColors(Color.White, Color.Black), new GarmentShape("toga", 0.9f, 0.3f, ""));
        var parts = new List<GameObject>();

        GarmentModels.Build(odd, new FigureSkeleton(new GameObject("figure").transform), parts);

        var box = BoundsOf(parts);
        Assert.True(box.min.Y < FigureSkeleton.HipsHeight - 0.4f);
    }

    /// <summary>The garment's parts as meshes placed on joints, ignoring colour.</summary>
    private string Signature(int id) => string.Join(";", runner.PartsOf(id).Select(p =>
    {
        var t = p.transform;
        var mesh = p.GetComponent<MeshRenderer>()!.mesh!;
        return $"{t.parent!.name}|{mesh.kind}|{F(mesh.size)}|{F(t.localPosition)}|{F(t.localEulerAngles)}|{F(t.localScale)}";
    }).Order(StringComparer.Ordinal));

    /// <summary>
    /// Rounds to three decimals, so 0.5001 and 0.5 give the same text and a tiny difference does
    /// not pass for a new cut. The invariant culture keeps the decimal point apart from the
    /// separating commas.
    /// </summary>
    private static string F(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"{v.X:0.000},{v.Y:0.000},{v.Z:0.000}");
}
