/*
 * Pins the clothing rules of ClothesHandler by sending picks through OutfitFixture and reading
 * back the state number, the slots and the visible objects. Picks are written as "type:id"; types
 * 1 to 4 are dress, top, bottom and footwear, 0 is a reset, and 5 and 6 drive accessories. Each
 * test builds a new fixture, so a sequence starts from the default outfit in state 0.
 */
namespace Runway.Game.Tests.Run;

public class OutfitRulesTests
{
    // picks; expected state; ids shown (checked among 0, 1 and the picked ids); ids hidden
    [Theory]
    [InlineData("", 0, "", "")]
    [InlineData("2:8", 3, "1 8", "0")]
    [InlineData("3:9", 2, "0 9", "1")]
    [InlineData("2:8 3:9", 4, "8 9", "0 1")]
    [InlineData("3:9 2:8", 4, "8 9", "0 1")]
    [InlineData("1:19", 1, "19", "0 1")]
    [InlineData("1:19 2:8", 3, "1 8", "0 19")]
    [InlineData("1:19 3:9", 2, "0 9", "1 19")]
    [InlineData("2:8 2:12", 3, "1 12", "0 8")]
    [InlineData("2:8 3:9 2:12", 4, "9 12", "0 1 8")]
    [InlineData("3:9 3:13", 2, "0 13", "1 9")]
    [InlineData("2:8 3:9 1:19", 1, "19", "0 1 8 9")]
    [InlineData("2:8 3:9 4:16 0:0", 0, "0 1", "8 9 16")]
    [InlineData("4:16 4:17", 0, "0 1 17", "16")]
    [InlineData("2:8 7:3", 3, "1 8", "0")]
    public void State_machine_follows_the_tables(string picks, int state, string shown, string hidden)
    {
        using var fx = new OutfitFixture();
        fx.Pick(picks);
        // State 1 is a dress, 2 a bottom with the default top, 3 a top with the default bottom,
        // and 4 both picked. After "1:19 2:8" the dress is gone, so the default bottom 1 returns
        // beside top 8 and the state is 3.
        Assert.Equal(state, fx.Handler.fashionState);
        foreach (var id in Ids(shown)) Assert.True(fx.Shown(id), $"item {id} should be shown");
        foreach (var id in Ids(hidden)) Assert.False(fx.Shown(id), $"item {id} should be hidden");
    }

    [Fact]
    public void Footwear_survives_a_reset_in_the_rating_but_is_hidden()
    {
        using var fx = new OutfitFixture();
        // The reset hides the shoes but leaves both the slot and its index, which is why they can
        // still count towards a rating.
        fx.Pick("4:16 0:0");
        Assert.False(fx.Shown(16));
        Assert.Same(fx.Items[16], fx.Handler.lastFootWear);
        Assert.Equal(16, fx.Handler.LastFootwearIndex);
    }

    /// <summary>
    /// Top 10 is the hooded one; another top, a dress or a reset after it brings the hair back.
    /// </summary>
    [Theory]
    [InlineData("2:10", false)]
    [InlineData("2:10 2:8", true)]
    [InlineData("2:10 1:19", true)]
    [InlineData("2:10 0:0", true)]
    public void Hood_top_hides_the_hair_until_the_next_top_dress_or_reset(string picks, bool hairShown)
    {
        using var fx = new OutfitFixture();
        fx.Pick(picks);
        Assert.Equal(hairShown, fx.Hair.activeSelf);
    }

    [Fact]
    public void Accessory_rules_need_the_extra_clothes_switch()
    {
        using var plain = new OutfitFixture(extras: false);
        // With the switch off, dress 22 does not bring accessory 23, and the type 5 pick leaves
        // the top slot empty.
        plain.Pick("1:22 5:37");
        Assert.False(plain.Shown(23));
        Assert.Null(plain.Handler.lastTop);

        using var fx = new OutfitFixture(extras: true);
        fx.Pick("1:22");
        // Dress 22 brings three accessories with it, and the next dress has to take them all away
        // again.
        Assert.True(fx.Shown(23) && fx.Shown(37) && fx.Shown(38));
        fx.Pick("1:19");
        Assert.False(fx.Shown(23) || fx.Shown(37) || fx.Shown(38));
    }

    [Fact]
    public void Top_slot_accessory_keeps_the_top_index_and_is_cleared_by_the_next_one()
    {
        using var fx = new OutfitFixture(extras: true);
        fx.Pick("2:8");
        int state = fx.Handler.fashionState;
        fx.Pick("5:37");
        // The slot's object and its index part ways here: lastTop becomes accessory 37 while
        // LastTopIndex stays at 8. Code that needs the chosen top must read the index.
        Assert.Same(fx.Items[37], fx.Handler.lastTop);
        Assert.Equal(8, fx.Handler.LastTopIndex);
        Assert.Equal(state, fx.Handler.fashionState);
        fx.Pick("5:12");
        Assert.Null(fx.Handler.lastTop);
        Assert.False(fx.Shown(37));
    }

    [Fact]
    public void Type_six_switches_its_accessory_whatever_the_switch()
    {
        using var fx = new OutfitFixture(extras: false);
        // For type 6 the id decides the direction: 44 shows the accessory and 3 hides it.
        fx.Pick("6:44");
        Assert.True(fx.Shown(44));
        fx.Pick("6:3");
        Assert.False(fx.Shown(44));
    }

    [Fact]
    public void Every_change_is_announced_before_it_happens()
    {
        using var fx = new OutfitFixture();
        var heard = new List<(int, int, int)>();
        // Recording the state inside the handler shows the timing: top 8 is announced while the
        // state is still 0, and the reset while it is still 3. Type 9 is announced too, although
        // it changes nothing.
        void Listen(int type, int id) => heard.Add((type, id, fx.Handler.fashionState));
        ClothesHandler.OnClothesPicked += Listen;
        try
        {
            fx.Pick("2:8 9:1 0:0");
        }
        finally
        {
            // The event is static and outlives the fixture, so a listener left behind would also
            // hear picks made by later tests.
            ClothesHandler.OnClothesPicked -= Listen;
        }
        Assert.Equal(new[] { (2, 8, 0), (9, 1, 3), (0, 0, 3) }, heard);
    }

    private static IEnumerable<int> Ids(string list) => list.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse);
}
