using static GarmentIds;

/// <summary>
/// How a garment changes an outfit, by clothing type id: 0 reset, 1 dress, 2 top, 3 bottom, 4 footwear, 5 the accessory
/// that takes the top slot, 6 the accessory switched on and off. The runner and the player's stage character follow the
/// same rules, so both wear the same look.
/// </summary>
public static class OutfitRules
{
    public static void Apply(IOutfit o, int typeId, int uniqueId)
    {
        switch (typeId)
        {
            case GarmentType.Reset: Reset(o); break;
            case GarmentType.Dress: Dress(o, uniqueId); break;
            case GarmentType.Top: Top(o, uniqueId); break;
            case GarmentType.Bottom: Bottom(o, uniqueId); break;
            case GarmentType.Footwear: Footwear(o, uniqueId); break;
            case GarmentType.TopAccessory: AccessoryInTopSlot(o, uniqueId); break;
            case GarmentType.ToggledAccessory: Show(o, SwitchedAccessory, uniqueId == SwitchedAccessory); break;
        }
    }

    /// <summary>The outfit state after a top: a top joins a picked bottom (4), else it goes with the default bottom (3).</summary>
    public static int StateAfterTop(int state) => state switch { 0 or 1 or 3 => 3, 2 => 4, _ => state };

    /// <summary>The outfit state after a bottom: a bottom joins a picked top (4), else it goes with the default top (2).</summary>
    public static int StateAfterBottom(int state) => state switch { 0 or 1 or 2 => 2, 3 => 4, _ => state };

    private static void Reset(IOutfit o)
    {
        foreach (var item in o.Items) item?.SetActive(false);
        Show(o, DefaultTop, true);
        Show(o, DefaultBottom, true);
        o.State = 0;
        o.LastDress = o.LastTop = o.LastBottom = null;
        o.Hair?.SetActive(true);
    }

    private static void Dress(IOutfit o, int id)
    {
        o.LastDress?.SetActive(false);
        o.LastTop?.SetActive(false);
        o.LastBottom?.SetActive(false);
        Show(o, DefaultTop, false);
        Show(o, DefaultBottom, false);
        o.LastDress = Item(o, id);
        o.LastDressIndex = id;
        o.LastDress?.SetActive(true);
        o.LastTop = o.LastBottom = null;
        o.State = 1;
        o.Hair?.SetActive(true);
        if (!o.HasExtraClothes) return;
        foreach (var a in DressAccessories) Show(o, a, id == DressWithAccessories);
    }

    private static void Top(IOutfit o, int id)
    {
        switch (o.State)
        {
            case 0 or 2: Show(o, DefaultTop, false); break;
            case 1: o.LastDress?.SetActive(false); Show(o, DefaultBottom, true); break;
            default: o.LastTop?.SetActive(false); break;
        }
        o.State = StateAfterTop(o.State);
        o.LastTop = Item(o, id);
        o.LastTopIndex = id;
        o.LastTop?.SetActive(true);
        o.LastDress = null;
        o.Hair?.SetActive(id != HoodTop);
        if (!o.HasExtraClothes || id == DressWithAccessories) return;
        foreach (var a in DressAccessories) Show(o, a, false);
    }

    private static void Bottom(IOutfit o, int id)
    {
        switch (o.State)
        {
            case 0 or 3: Show(o, DefaultBottom, false); break;
            case 1: o.LastDress?.SetActive(false); Show(o, DefaultTop, true); break;
            default: o.LastBottom?.SetActive(false); break;
        }
        o.State = StateAfterBottom(o.State);
        o.LastBottom = Item(o, id);
        o.LastBottomIndex = id;
        o.LastBottom?.SetActive(true);
        o.LastDress = null;
    }

    private static void Footwear(IOutfit o, int id)
    {
        o.LastFootWear?.SetActive(false);
        o.LastFootWear = Item(o, id);
        o.LastFootWearIndex = id;
        o.LastFootWear?.SetActive(true);
    }

    private static void AccessoryInTopSlot(IOutfit o, int id)
    {
        if (!o.HasExtraClothes) return;
        if (id == TopSlotAccessory)
        {
            o.LastTop = Item(o, TopSlotAccessory);
            o.LastTop?.SetActive(true);
        }
        else
        {
            o.LastTop = null;
            Show(o, TopSlotAccessory, false);
        }
    }

    /// <summary>Shows or hides item n; an id the character does not carry changes nothing.</summary>
    private static void Show(IOutfit o, int id, bool shown) => Item(o, id)?.SetActive(shown);

    private static GameObject? Item(IOutfit o, int id) => id >= 0 && id < o.Items.Length ? o.Items[id] : null;
}
