/*
 * Checks the sorter for draw passes against a plain comparison sort used as the reference. Both
 * sides sort their own copy of the same items, and the results are compared by creation order,
 * which is unique within a list and so identifies each item. One test covers awkward float depths
 * in both directions, the other a sorter that is reused for a much larger list.
 */
using System.Numerics;
using Runway.Engine;

namespace Runway.Engine.Tests.Rendering;

public class DrawOrderTests
{
    // The order the passes were sorted in through a comparison: depth, ties by creation order.
    private static int NearestFirst(DrawItem a, DrawItem b)
    {
        // CompareTo gives a total order where the < operator does not: NaN equals NaN and comes
        // before every number, and -0 equals 0.
        int byDepth = a.depth.CompareTo(b.depth);
        return byDepth != 0 ? byDepth : a.order.CompareTo(b.order);
    }

    private static int FarthestFirst(DrawItem a, DrawItem b)
    {
        // Only the depths swap sides; ties still run by ascending creation order, so this is not
        // the reverse of NearestFirst.
        int byDepth = b.depth.CompareTo(a.depth);
        return byDepth != 0 ? byDepth : a.order.CompareTo(b.order);
    }

    public static TheoryData<float[]> Depths => new()
    {
        new[] { 3f, 1f, 2f },
        new[] { -2f, 5f, -0.5f, 0f, 7.25f, -100f },
        // Equal depths, -0 among them, fall back to creation order.
        new[] { 0f, -0f, 0f, 1f, -0f, 1f, 1f },
        new[] { float.NaN, 2f, float.NegativeInfinity, float.NaN, float.PositiveInfinity, -3f },
        new[] { float.Epsilon, -float.Epsilon, 0f, float.MaxValue, float.MinValue },
    };

    [Theory]
    [MemberData(nameof(Depths))]
    public void Items_come_out_in_the_order_of_their_depth_then_creation_whichever_way_the_pass_runs(float[] depths)
    {
        var rng = new Random(7);
        // Creation orders shuffled against the list's order, one below zero.
        var orders = Enumerable.Range(-1, depths.Length).OrderBy(_ => rng.Next()).ToArray();
        var items = depths.Select((d, i) => new DrawItem(null!, Matrix4x4.Identity, d, orders[i], MeshDetail.Full)).ToList();
        var sorter = new DrawOrder();

        var nearest = new List<DrawItem>(items);
        sorter.NearestFirst(nearest);
        var expectedNearest = new List<DrawItem>(items);
        // List.Sort is not stable, but unique creation orders leave no two items equal, so there
        // is just one right answer.
        expectedNearest.Sort(NearestFirst);
        Assert.Equal(expectedNearest.Select(i => i.order), nearest.Select(i => i.order));

        var farthest = new List<DrawItem>(items);
        sorter.FarthestFirst(farthest);
        var expectedFarthest = new List<DrawItem>(items);
        expectedFarthest.Sort(FarthestFirst);
        Assert.Equal(expectedFarthest.Select(i => i.order), farthest.Select(i => i.order));
    }

    [Fact]
    public void A_pass_larger_than_the_sorter_has_held_before_is_sorted_whole()
    {
        var rng = new Random(3);
        var items = Enumerable.Range(0, 1000).Select(i => new DrawItem(null!, Matrix4x4.Identity, rng.Next(50) - 25f, i, MeshDetail.Full)).ToList();
        var sorter = new DrawOrder();
        // The first pass of 10 is a separate list, so items keeps its order while the sorter has
        // held only a small pass. The 1000 items share at most 50 depths, -25 to 24, so ties are
        // plentiful.
        sorter.NearestFirst(items.Take(10).ToList());
        var sorted = new List<DrawItem>(items);
        sorter.NearestFirst(sorted);
        items.Sort(NearestFirst);
        Assert.Equal(items.Select(i => i.order), sorted.Select(i => i.order));
    }
}
