/// <summary>A character's outfit: which of its garments are shown, the four slots, the outfit state, and the rating.</summary>
public class ClothesHandler : Behaviour, IOutfit
{
    public static event Action<int, int>? OnClothesPicked;

    public bool hasExtraClothes;
    public GameObject? hair;
    public GameObject?[] uniqueClothing = Array.Empty<GameObject?>();
    public GameObject? lastDress;
    public GameObject? lastTop;
    public GameObject? lastBottom;
    public GameObject? lastFootWear;
    public int lastDressIndex;
    public int lastTopIndex;
    public int lastBottomIndex;
    public int lastFootWearIndex;
    public RandomClothesSelector? randomClothesSelector;

    public int fashionState { get; private set; }

    public int LastTopIndex => lastTopIndex;

    public int LastBottomIndex => lastBottomIndex;

    public int LastFootwearIndex => lastFootWearIndex;

    protected override void Start()
    {
        lastDress = null;
        lastTop = null;
        lastBottom = null;
        randomClothesSelector = FindFirstObjectByType<RandomClothesSelector>(includeInactive: true);
    }

    public void NewClothingCollected(int newClothingID, int uniqueID)
    {
        OnClothesPicked?.Invoke(newClothingID, uniqueID);
        if (newClothingID == 6) OutfitRules.Show(this, OutfitRules.SwitchedAccessory, uniqueID == OutfitRules.SwitchedAccessory);
        else OutfitRules.Apply(this, newClothingID, uniqueID);
    }

    public int GetRating(int sceneIndex)
    {
        switch (sceneIndex)
        {
            case 1: return CompareFootwear(DressOr(CompareClothing(4, 5)), 14, 15);
            case 2: return CompareFootwear(CompareClothing(8, 9), 16, -1);
            case 3: return CompareFootwear(CompareClothing(10, 11), 17, -1);
            case 5: return CompareFootwear(Math.Max(CompareClothing(4, 5), CompareClothing(6, 7)), 15, -1);
            case 6: return CompareFootwear(DressOr(0), 14, 15);
            case 7: return CompareFootwear(CompareClothing(12, 13), 18, -1);
            case 9: return CompareFootwear(CompareClothing(26, 27), 34, -1);
            case 10: return CompareFootwear(DressOr(0), 32, -1);
            case 11: return CompareFootwear(CompareClothing(28, 29), 35, -1);
            case 13: return CompareFootwear(CompareClothing(30, 31), 36, -1);
            case 14: return CompareFootwear(CompareClothing(24, 25), 33, -1);
            case 15: return CompareFootwear(CompareClothing(41, 43), 40, -1);
            case 17: return CompareFootwear(CompareClothing(44, 45), 46, -1);
            case 18: return CompareFootwear(CompareClothing(47, 48), 49, -1);
            case 19: return CompareFootwear(CompareClothing(50, 51), 52, -1);
            case 21: return CompareFootwear(CompareClothing(53, 54), 55, -1);
            case 4 or 8 or 12 or 16 or 20 or (>= 22 and <= 30): return RandomThemeRating();
            default: return 0;
        }
    }

    private int RandomThemeRating()
    {
        var theme = randomClothesSelector;
        if (!theme.IsAlive()) return 0;
        return CompareFootwear(CompareClothing(theme.TopUniqueId, theme.BottomUniqueId), theme.ShoesUniqueId, -1);
    }

    private int DressOr(int fallback) => lastDress is not null ? 100 : fallback;

    private int CompareClothing(int topIndex, int bottomIndex)
    {
        if (lastTop is null || lastBottom is null) return 0;
        bool top = lastTopIndex == topIndex, bottom = lastBottomIndex == bottomIndex;
        return top && bottom ? 100 : top || bottom ? 50 : 0;
    }

    private int CompareFootwear(int clothesRating, int allowedFootwear1, int allowedFootwear2)
    {
        if (clothesRating != 100) return clothesRating;
        if (lastFootWear is null) return 75;
        return lastFootWearIndex == allowedFootwear1 || lastFootWearIndex == allowedFootwear2 ? 100 : 75;
    }

    GameObject?[] IOutfit.Items => uniqueClothing;
    GameObject? IOutfit.Hair => hair;
    bool IOutfit.HasExtraClothes => hasExtraClothes;
    int IOutfit.State { get => fashionState; set => fashionState = value; }
    GameObject? IOutfit.LastDress { get => lastDress; set => lastDress = value; }
    GameObject? IOutfit.LastTop { get => lastTop; set => lastTop = value; }
    GameObject? IOutfit.LastBottom { get => lastBottom; set => lastBottom = value; }
    GameObject? IOutfit.LastFootWear { get => lastFootWear; set => lastFootWear = value; }
    int IOutfit.LastDressIndex { get => lastDressIndex; set => lastDressIndex = value; }
    int IOutfit.LastTopIndex { get => lastTopIndex; set => lastTopIndex = value; }
    int IOutfit.LastBottomIndex { get => lastBottomIndex; set => lastBottomIndex = value; }
    int IOutfit.LastFootWearIndex { get => lastFootWearIndex; set => lastFootWearIndex = value; }
}
