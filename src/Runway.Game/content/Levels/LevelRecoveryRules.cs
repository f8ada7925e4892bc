/// <summary>
/// Every hazard leaves a way back: a runner it strips, starting again in the default clothes far enough past it to
/// switch lanes, can still steer to a winning top and bottom (or, where a dress wins, a dress) before the crowd, for
/// every theme a random level's model can draw. So a hit is a setback rather than a lost level. Footwear survives a
/// hazard and needs no second chance.
/// </summary>
internal static class LevelRecoveryRules
{
    /// <summary>A hazard this close before the last place for things gets the plainer message: it stands by the crowd.</summary>
    public const float LastStretch = 60f;

    public static void Check(LevelData level, Wardrobe wardrobe, ProblemSink problems)
    {
        var goals = Goals(level, wardrobe);
        if (goals.Count == 0) return;
        foreach (var (field, hazard) in level.Hazards())
        {
            float from = hazard.Z + hazard.Depth / 2f + LevelRoutePlanner.SwitchDistance;
            var outfits = LevelRoutePlanner.ReachableOutfits(Past(level, from));
            var missed = goals.Where(g => !outfits.Any(g.Wins)).ToList();
            if (missed.Count > 0) problems.Add(field, Message(level, hazard, from, missed));
        }
    }

    private static string Message(LevelData level, ILevelHazard hazard, float from, List<Goal> missed)
    {
        string what = $"no route past z {from:0.#} puts on {missed[0].Name} again";
        if (missed.Count > 1) what += $" (nor {missed.Count - 1} more of the model's outfits)";
        if (hazard.Z >= level.LastItemZ - LastStretch)
        {
            return $"strips the outfit in the last {LastStretch:0} units before the crowd with nothing left to recover: {what}; move it earlier or take it out";
        }
        return $"strips the outfit with no way back: {what}; offer the winning pieces again after it";
    }

    /// <summary>The level from <paramref name="from"/> on: the pickups and hazards a stripped runner still meets.</summary>
    private static LevelData Past(LevelData level, float from) => level with
    {
        Pickups = level.Pickups.Where(p => p.Z - LaneGeometry.PickupDepth / 2f >= from).ToList(),
        Flames = level.Flames.Where(h => h.Z - h.Depth / 2f >= from).ToList(),
        Fans = level.Fans.Where(h => h.Z - h.Depth / 2f >= from).ToList(),
    };

    /// <summary>What must stay winnable: the authored theme, or every outfit a random level's model can draw, since the runner has to recover whichever one it drew.</summary>
    private static List<Goal> Goals(LevelData level, Wardrobe wardrobe)
    {
        if (ThemeTable.Authored(level.Scene) is { } theme)
        {
            var names = theme.Pairs.Take(1).Select(p => $"a winning {wardrobe.Describe(p.Top)} and {wardrobe.Describe(p.Bottom)}").ToList();
            if (theme.AcceptsDress) names.Add("a dress");
            return [new Goal(string.Join(" or ", names), o => theme.AcceptsDress && o.HasDress || theme.Pairs.Any(p => o.CompareClothing(p.Top, p.Bottom) == 100))];
        }
        if (level.Display is not { } display) return [];
        return RandomThemeDraws.All(display).Select(t => (t.Top, t.Bottom)).Distinct()
            .Select(t => new Goal($"the model's {wardrobe.Describe(t.Top)} and {wardrobe.Describe(t.Bottom)}", o => o.CompareClothing(t.Top, t.Bottom) == 100))
            .ToList();
    }

    private sealed record Goal(string Name, Func<OutfitModel, bool> Wins);
}
