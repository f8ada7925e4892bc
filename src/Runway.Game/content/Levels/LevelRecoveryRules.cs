/// <summary>
/// A hazard near the crowd leaves a way back: one standing in the last <see cref="LastStretch"/> units before the
/// last place for things (<see cref="LevelData.LastItemZ"/>) must have, past it and far enough to switch lanes, a
/// winning top and bottom (or, where a dress wins, a dress), so a hit right before the crowd is a setback rather than
/// a lost level. Footwear survives a hazard and needs no second chance.
/// </summary>
internal static class LevelRecoveryRules
{
    public const float LastStretch = 60f;

    public static void Check(LevelData level, Wardrobe wardrobe, ProblemSink problems)
    {
        var goals = Goals(level);
        foreach (var (field, hazard) in level.Hazards())
        {
            if (hazard.Z < level.LastItemZ - LastStretch) continue;
            float from = hazard.Z + hazard.Depth / 2f + LevelRoutePlanner.SwitchDistance;
            var missed = goals.FirstOrDefault(outfits => !outfits.Any(o => o.All(id => level.Pickups.Any(p => p.Id == id && p.Z >= from))));
            if (missed is null) continue;
            problems.Add(field, $"strips the outfit in the last {LastStretch:0} units before the crowd with nothing left to recover: " +
                $"no winning {Describe(missed[0], wardrobe)} stands past z {from:0.#}; move it earlier or take it out");
        }
    }

    /// <summary>
    /// What must stay winnable, each as its alternatives (a pair, or any one dress): the authored theme, or every theme
    /// a random level's model can draw, since the runner has to recover whichever one it drew.
    /// </summary>
    private static List<List<int[]>> Goals(LevelData level)
    {
        if (ThemeTable.Authored(level.Scene) is { } theme)
        {
            var outfits = theme.Pairs.Select(p => new[] { p.Top, p.Bottom }).ToList();
            if (theme.AcceptsDress) outfits.AddRange(level.Pickups.Where(p => p.Type == GarmentType.Dress).Select(p => p.Id).Distinct().Select(id => new[] { id }));
            return [outfits];
        }
        if (level.Display is not { } display) return [];
        return RandomThemeDraws.All(display).Select(t => new List<int[]> { new[] { t.Top, t.Bottom } }).ToList();
    }

    private static string Describe(int[] outfit, Wardrobe wardrobe) => string.Join(" and ", outfit.Select(wardrobe.Describe));
}
