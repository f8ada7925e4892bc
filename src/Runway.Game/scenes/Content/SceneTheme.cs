/// <summary>
/// What wins in one scene: any of <see cref="Pairs"/> (the better comparison counts), or any dress when
/// <see cref="AcceptsDress"/>; three stars need one of the <see cref="Footwear"/> ids as well.
/// </summary>
public sealed record SceneTheme(int Scene, IReadOnlyList<ThemePair> Pairs, bool AcceptsDress, IReadOnlyList<int> Footwear)
{
    public static SceneTheme FromRandom(int scene, RandomTheme drawn) =>
        new(scene, [new ThemePair(drawn.Top, drawn.Bottom)], false, [drawn.Shoes]);

    public int Rate(OutfitModel outfit)
    {
        int clothes = AcceptsDress && outfit.HasDress ? 100 : BestPair(outfit);
        return outfit.CompareFootwear(clothes, Footwear[0], Footwear.Count > 1 ? Footwear[1] : -1);
    }

    private int BestPair(OutfitModel outfit)
    {
        int best = 0;
        foreach (var pair in Pairs) best = Math.Max(best, outfit.CompareClothing(pair.Top, pair.Bottom));
        return best;
    }
}
