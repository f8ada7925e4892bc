/// <summary>
/// How a garment changes an outfit, by clothing type id: 0 reset, 1 dress, 2 top, 3 bottom, 4 footwear, 5 the accessory
/// that takes the top slot. The runner and the player's stage character follow the same rules.
/// </summary>
public static class OutfitRules
{
    public const int DefaultTop = 0;
    public const int DefaultBottom = 1;
    public const int HoodTop = 10;
    public const int DressWithAccessories = 22;
    public const int TopSlotAccessory = 37;
    public const int SwitchedAccessory = 44;
    private static readonly int[] DressAccessories = { 23, 37, 38 };

    public static void Apply(IOutfit o, int typeId, int uniqueId)
    {
        switch (typeId)
        {
            case 0: Reset(o); break;
            case 1: Dress(o, uniqueId); break;
            case 2: Top(o, uniqueId); break;
            case 3: Bottom(o, uniqueId); break;
            case 4: Footwear(o, uniqueId); break;
            case 5: AccessoryInTopSlot(o, uniqueId); break;
        }
    }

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
            case 0: Show(o, DefaultTop, false); o.State = 3; break;
            case 1: o.LastDress?.SetActive(false); Show(o, DefaultBottom, true); o.State = 3; break;
            case 2: Show(o, DefaultTop, false); o.State = 4; break;
            default: o.LastTop?.SetActive(false); break;
        }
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
            case 0: Show(o, DefaultBottom, false); o.State = 2; break;
            case 1: o.LastDress?.SetActive(false); Show(o, DefaultTop, true); o.State = 2; break;
            case 3: Show(o, DefaultBottom, false); o.State = 4; break;
            default: o.LastBottom?.SetActive(false); break;
        }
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
    public static void Show(IOutfit o, int id, bool shown) => Item(o, id)?.SetActive(shown);

    private static GameObject? Item(IOutfit o, int id) => id >= 0 && id < o.Items.Length ? o.Items[id] : null;
}
