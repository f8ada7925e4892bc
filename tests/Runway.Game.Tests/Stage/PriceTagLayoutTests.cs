/*
 * Checks that PriceTagLayout keeps tags inside an area and clear of each other. Begin sets the
 * area and spacing; each Place call then takes a wanted tip and returns the granted one, which
 * later calls must avoid.
 */
using System.Numerics;

namespace Runway.Game.Tests.Stage;

/// <summary>The placement rule on its own: tags by their tips in a free area, with spacing.</summary>
public class PriceTagLayoutTests
{
    private static readonly Vector2 Tag = new(100f, 60f);

    [Fact]
    public void A_tag_with_room_stands_on_its_anchor_and_one_past_an_edge_is_moved_just_inside()
    {
        var layout = new PriceTagLayout();
        layout.Begin(new Rect(0f, 100f, 500f, 700f), 6f);
        Assert.Equal(new Vector2(250f, 400f), layout.Place(new Vector2(250f, 400f), Tag));
        // The tip is the middle of the bottom edge and y grows downwards, so the nearest tip is 0
        // + 50 across and 100 + 60 down. The opposite corner gives 500 - 50 and 100 + 700.
        Assert.Equal(new Vector2(50f, 160f), layout.Place(new Vector2(-80f, 20f), Tag));
        Assert.Equal(new Vector2(450f, 800f), layout.Place(new Vector2(900f, 990f), Tag));
    }

    [Fact]
    public void A_tag_whose_place_is_taken_rises_over_it_and_a_crowd_spreads_without_overlaps()
    {
        var layout = new PriceTagLayout();
        var area = new Rect(0f, 0f, 540f, 960f);
        layout.Begin(area, 6f);
        var first = layout.Place(new Vector2(270f, 500f), Tag);
        // One tag height and one gap higher: 500 - 60 - 6 = 434.
        Assert.Equal(new Vector2(270f, 434f), layout.Place(new Vector2(270f, 500f), Tag));

        var placed = new List<Rect> { PriceTagLayout.At(first, Tag), PriceTagLayout.At(new Vector2(270f, 434f), Tag) };
        // With 66 per row, a column of 960 holds only 14 tags, so 22 have to spread sideways too.
        for (int i = 0; i < 20; i++) placed.Add(PriceTagLayout.At(layout.Place(new Vector2(270f, 500f), Tag), Tag));
        for (int i = 0; i < placed.Count; i++)
        {
            Assert.True(placed[i].xMin >= 0f && placed[i].xMax <= 540f && placed[i].yMin >= 0f && placed[i].yMax <= 960f);
            for (int j = i + 1; j < placed.Count; j++)
                Assert.False(placed[i].xMin < placed[j].xMax && placed[j].xMin < placed[i].xMax && placed[i].yMin < placed[j].yMax && placed[j].yMin < placed[i].yMax, $"tags {i} and {j} overlap");
        }
    }

    [Fact]
    public void An_area_smaller_than_a_tag_centres_it()
    {
        var layout = new PriceTagLayout();
        layout.Begin(new Rect(10f, 10f, 50f, 40f), 0f);
        // The area's centre is (35, 30), and the tip lies half a tag height below it, at 60.
        Assert.Equal(new Vector2(35f, 60f), layout.Place(new Vector2(400f, 400f), Tag));
    }
}
