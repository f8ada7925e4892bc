/// <summary>
/// The part of a runner's outfit that the rating reads: which slots hold an item, the unique id last put in each
/// slot and the outfit state. <see cref="Apply"/> follows the runner's pickup rules (<see cref="OutfitRules"/>, whose
/// state table it shares), so the validator and the bot can predict the rating of any sequence of pickups without
/// building a scene; the runner's own rating reads its slots through the same type.
/// </summary>
public readonly record struct OutfitModel(
    int State,
    bool HasDress,
    bool HasTop,
    bool HasBottom,
    bool HasFootwear,
    int DressIndex,
    int TopIndex,
    int BottomIndex,
    int FootwearIndex)
{
    public static OutfitModel Default => default;

    public OutfitModel Apply(int type, int uniqueId, bool hasExtraClothes = true) => type switch
    {
        GarmentType.Reset => this with { State = 0, HasDress = false, HasTop = false, HasBottom = false },
        GarmentType.Dress => this with { State = 1, HasDress = true, DressIndex = uniqueId, HasTop = false, HasBottom = false },
        GarmentType.Top => this with { State = OutfitRules.StateAfterTop(State), HasTop = true, TopIndex = uniqueId, HasDress = false },
        GarmentType.Bottom => this with { State = OutfitRules.StateAfterBottom(State), HasBottom = true, BottomIndex = uniqueId, HasDress = false },
        GarmentType.Footwear => this with { HasFootwear = true, FootwearIndex = uniqueId },
        GarmentType.TopAccessory when hasExtraClothes => this with { HasTop = uniqueId == GarmentIds.TopSlotAccessory },
        _ => this,
    };

    /// <summary>100 when top and bottom match, 50 when one does, 0 when neither does or a slot is empty.</summary>
    public int CompareClothing(int topIndex, int bottomIndex)
    {
        if (!HasTop || !HasBottom) return 0;
        int matches = (TopIndex == topIndex ? 1 : 0) + (BottomIndex == bottomIndex ? 1 : 0);
        return matches switch { 2 => 100, 1 => 50, _ => 0 };
    }

    /// <summary>A full clothes rating drops to 75 without the right footwear; -1 stands for no second footwear.</summary>
    public int CompareFootwear(int clothesRating, int allowedFootwear1, int allowedFootwear2)
    {
        if (clothesRating != 100) return clothesRating;
        if (!HasFootwear) return 75;
        return FootwearIndex == allowedFootwear1 || FootwearIndex == allowedFootwear2 ? 100 : 75;
    }
}
