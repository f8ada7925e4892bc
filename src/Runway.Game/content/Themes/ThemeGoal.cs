/// <summary>
/// What a theme asks the runner to wear, piece by piece, as the goal strip of the run shows it: the top, bottom and
/// shoes of a pair theme (the pair the outfit comes closest to, where a theme has two), or the dress and the shoes of
/// a theme that only a dress wins. A piece counts as worn exactly when it counts towards full marks, so a dress in a
/// theme that also takes one fills the top and bottom pieces.
/// </summary>
public sealed class ThemeGoal
{
    /// <summary>Stands for "any dress" where a piece names no garment of its own.</summary>
    public const int AnyGarment = -1;

    private static readonly GoalSlot[] PairSlots = [GoalSlot.Top, GoalSlot.Bottom, GoalSlot.Shoes];
    private static readonly GoalSlot[] DressSlots = [GoalSlot.Dress, GoalSlot.Shoes];

    private readonly ThemePair[] pairs;
    private readonly int[] footwear;
    private readonly bool acceptsDress;
    private readonly GoalSlot[] slots;

    private ThemeGoal(ThemePair[] pairs, bool acceptsDress, int[] footwear)
    {
        this.pairs = pairs;
        this.acceptsDress = acceptsDress;
        this.footwear = footwear;
        slots = pairs.Length > 0 ? PairSlots : DressSlots;
    }

    public static ThemeGoal For(SceneTheme theme) => new(theme.Pairs.ToArray(), theme.AcceptsDress, theme.Footwear.ToArray());

    public static ThemeGoal For(RandomTheme theme) => new([new ThemePair(theme.Top, theme.Bottom)], false, [theme.Shoes]);

    public int Count => slots.Length;

    public GoalSlot SlotAt(int piece) => slots[piece];

    /// <summary>The garment a piece shows: of the pair the outfit is closest to, the first of the allowed shoes, or <see cref="AnyGarment"/> for a dress.</summary>
    public int GarmentAt(int piece, OutfitModel outfit) => slots[piece] switch
    {
        GoalSlot.Top => ClosestPair(outfit).Top,
        GoalSlot.Bottom => ClosestPair(outfit).Bottom,
        GoalSlot.Shoes => footwear[0],
        _ => AnyGarment,
    };

    public bool IsWorn(int piece, OutfitModel outfit) => slots[piece] switch
    {
        GoalSlot.Top => DressCounts(outfit) || (outfit.HasTop && outfit.TopIndex == ClosestPair(outfit).Top),
        GoalSlot.Bottom => DressCounts(outfit) || (outfit.HasBottom && outfit.BottomIndex == ClosestPair(outfit).Bottom),
        GoalSlot.Shoes => outfit.HasFootwear && Array.IndexOf(footwear, outfit.FootwearIndex) >= 0,
        _ => outfit.HasDress,
    };

    private bool DressCounts(OutfitModel outfit) => acceptsDress && outfit.HasDress;

    /// <summary>The pair with the most pieces worn; the first one on a tie, so the strip does not flicker between pairs.</summary>
    private ThemePair ClosestPair(OutfitModel outfit)
    {
        var best = pairs[0];
        int most = Worn(best, outfit);
        for (int i = 1; i < pairs.Length; i++)
        {
            int worn = Worn(pairs[i], outfit);
            if (worn <= most) continue;
            best = pairs[i];
            most = worn;
        }
        return best;
    }

    private static int Worn(ThemePair pair, OutfitModel outfit) =>
        (outfit.HasTop && outfit.TopIndex == pair.Top ? 1 : 0) + (outfit.HasBottom && outfit.BottomIndex == pair.Bottom ? 1 : 0);
}
