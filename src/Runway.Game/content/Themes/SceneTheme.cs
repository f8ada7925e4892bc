/// <summary>
/// What wins in one scene: any of <see cref="Pairs"/> (the better comparison counts), or any dress when
/// <see cref="AcceptsDress"/>; three stars need one of the <see cref="Footwear"/> ids as well.
/// </summary>
public sealed record SceneTheme(int Scene, IReadOnlyList<ThemePair> Pairs, bool AcceptsDress, IReadOnlyList<int> Footwear)
{
    public int Rate(OutfitModel outfit)
    {
        int clothes = AcceptsDress && outfit.HasDress ? 100 : BestPair(outfit);
        return outfit.CompareFootwear(clothes, Footwear[0], Footwear.Count > 1 ? Footwear[1] : -1);
    }

    private int BestPair(OutfitModel outfit)
    {
        // Indexed, not enumerated: the runner rates at the spectator trigger, in a frame that allocates nothing.
        int best = 0;
        for (int i = 0; i < Pairs.Count; i++) best = Math.Max(best, outfit.CompareClothing(Pairs[i].Top, Pairs[i].Bottom));
        return best;
    }
}
