/// <summary>A character's outfit: which of its garments are shown, the four slots, the outfit state, and the rating.</summary>
public class ClothesHandler : Behaviour, IOutfit
{
    /// <summary>
    /// Raised with the two ids before the rules run, so a handler that looks at the outfit still
    /// sees the one from before the pickup. Being static, it outlives the scene: subscribers must
    /// remove themselves.
    /// </summary>
    public static event Action<int, int>? OnClothesPicked;

    public bool hasExtraClothes;
    public GameObject? hair;
    public GameObject?[] uniqueClothing = Array.Empty<GameObject?>();
    /// <summary>
    /// A slot counts as filled when its object is not null; Outfit passes that on separately from
    /// the slot's index.
    /// </summary>
    public GameObject? lastDress;
    public GameObject? lastTop;
    public GameObject? lastBottom;
    public GameObject? lastFootWear;
    public int lastDressIndex;
    public int lastTopIndex;
    public int lastBottomIndex;
    public int lastFootWearIndex;
    public RandomClothesSelector? randomClothesSelector;

    /// <summary>
    /// Changed from outside only through IOutfit.State. PlayerController.Fan reads it to choose
    /// which pickups to blow off, before its own call here with ids 0, 0.
    /// </summary>
    public int fashionState { get; private set; }

    public int LastTopIndex => lastTopIndex;

    public int LastBottomIndex => lastBottomIndex;

    public int LastFootwearIndex => lastFootWearIndex;

    /// <summary>
    /// Empties dress, top and bottom whatever the scene assigned; foot wear, the indices and the
    /// state keep their values.
    /// </summary>
    protected override void Start()
    {
        lastDress = null;
        lastTop = null;
        lastBottom = null;
        // Inactive objects are searched too, so a switched-off selector is still found; with none,
        // GetRating passes a null theme.
        randomClothesSelector = FindFirstObjectByType<RandomClothesSelector>(includeInactive: true);
    }

    public void NewClothingCollected(int newClothingID, int uniqueID)
    {
        OnClothesPicked?.Invoke(newClothingID, uniqueID);
        OutfitRules.Apply(this, newClothingID, uniqueID);
    }

    /// <summary>The outfit against the scene's theme in the one table of themes; a random scene needs the theme its selector drew.</summary>
    public int GetRating(int sceneIndex) =>
        ThemeTable.Rate(sceneIndex, Outfit, randomClothesSelector.IsAlive() ? randomClothesSelector.Theme : null);

    /// <summary>The slots, their indices and the state, as the rating reads them.</summary>
    public OutfitModel Outfit => new(
        fashionState,
        lastDress is not null,
        lastTop is not null,
        lastBottom is not null,
        lastFootWear is not null,
        lastDressIndex,
        lastTopIndex,
        lastBottomIndex,
        lastFootWearIndex);

    /// <summary>
    /// OutfitRules.Apply gets this object as an IOutfit, so what it sets through these members
    /// lands in the public fields above.
    /// </summary>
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
