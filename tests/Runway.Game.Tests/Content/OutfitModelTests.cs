/// <summary>
/// Pins how pickups change an outfit, written as the state number followed by the worn slots: D
/// dress, T top, B bottom, F footwear. OutfitSequence.Wear applies the pickups from left to right,
/// so order matters: a dress removes top and bottom, and a later top or bottom removes the dress.
/// State and slots can disagree, as accessories 37 and 23 switch the top slot on and off without
/// changing the state.
/// </summary>
public class OutfitModelTests
{
    [Theory]
    [InlineData("", "0 ----")]
    [InlineData("2:4", "3 -T--")]
    [InlineData("3:5", "2 --B-")]
    [InlineData("2:4 3:5", "4 -TB-")]
    [InlineData("3:5 2:4", "4 -TB-")]
    [InlineData("2:4 3:5 2:6", "4 -TB-")]
    [InlineData("1:19", "1 D---")]
    [InlineData("2:4 3:5 1:19", "1 D---")]
    [InlineData("1:19 2:4", "3 -T--")]
    [InlineData("1:19 3:5", "2 --B-")]
    [InlineData("4:14", "0 ---F")]
    [InlineData("4:14 2:4 3:5 0:0", "0 ---F")]
    [InlineData("5:37", "0 -T--")]
    [InlineData("2:4 5:23", "3 ----")]
    [InlineData("6:44 7:4", "0 ----")]
    public void Pickups_move_the_outfit_through_its_states(string pickups, string expected)
    {
        var o = OutfitSequence.Wear(pickups);
        string slots = $"{(o.HasDress ? 'D' : '-')}{(o.HasTop ? 'T' : '-')}{(o.HasBottom ? 'B' : '-')}{(o.HasFootwear ? 'F' : '-')}";
        Assert.Equal(expected, $"{o.State} {slots}");
    }

    [Fact]
    public void Clearing_a_slot_keeps_its_index_and_the_accessory_rule_needs_extra_clothes()
    {
        // The hazard empties the clothing slots, yet the indexes stay readable. Accessory 37 does
        // not overwrite the top index with its own id.
        var outfit = OutfitSequence.Wear("2:8 3:9 4:16 0:0");
        Assert.Equal((8, 9, 16), (outfit.TopIndex, outfit.BottomIndex, outfit.FootwearIndex));
        Assert.Equal(outfit, outfit.Apply(GarmentType.TopAccessory, 37, hasExtraClothes: false));
        Assert.Equal(8, outfit.Apply(GarmentType.TopAccessory, 37).TopIndex);
    }
}
