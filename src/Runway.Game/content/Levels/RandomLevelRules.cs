/// <summary>
/// A random scene has a display character whose candidate arrays follow the drawing rules, every candidate is
/// offered on the runway, and whatever the display character ends up wearing, some route matches it.
/// </summary>
internal static class RandomLevelRules
{
    /// <summary>
    /// Added to the steering range on either side: with clampPos 3 the character must have an x of
    /// at most -4 or at least 4.
    /// </summary>
    public const float DisplayClearance = 1f;
    public const float DisplayMaxZ = 40f;
    /// <summary>
    /// Keeps one missing garment from flooding the report: five unmatched draws give three problems
    /// and a closing "and 2 more".
    /// </summary>
    private const int ReportedDraws = 3;

    /// <summary>Checks the display character and returns the candidate ids (all wanted).</summary>
    public static IReadOnlySet<int> Check(LevelData level, Wardrobe wardrobe, ProblemSink problems)
    {
        var wanted = new HashSet<int>();
        if (level.Display is not { } d)
        {
            problems.Add("display", "missing: a random scene needs its display character");
            // The empty set means the hazard rules demand no dodging room, and the problem just
            // added keeps the validator from going on to CheckRoutes.
            return wanted;
        }
        CheckPlace(level, d, problems);
        // The three CheckArray calls fill wanted as they go. Skirts and pants add nothing to it,
        // because their entries must already be in bottom.
        CheckArray(level, d.Top, "top", GarmentType.Top, RandomThemeDraws.MinTops, wardrobe, wanted, problems);
        CheckArray(level, d.Bottom, "bottom", GarmentType.Bottom, 1, wardrobe, wanted, problems);
        CheckArray(level, d.Shoes, "shoes", GarmentType.Footwear, RandomThemeDraws.MinShoes, wardrobe, wanted, problems);
        CheckSubset(d.Skirts, "skirts", d.Bottom, wardrobe.IsSkirt, "a skirt", wardrobe, problems);
        CheckSubset(d.Pants, "pants", d.Bottom, wardrobe.IsTrousers, "trousers", wardrobe, problems);
        return wanted;
    }

    /// <summary>
    /// Collects the outfits reachable by any route once, then looks for a full match for each
    /// possible draw. Different draws may be met by different routes; no single route has to serve
    /// them all.
    /// </summary>
    public static void CheckRoutes(LevelData level, Wardrobe wardrobe, ProblemSink problems)
    {
        if (level.Display is not { } d) return;
        var outfits = LevelRoutePlanner.ReachableOutfits(level);
        var missed = RandomThemeDraws.All(d).Where(theme => !Matches(theme, outfits)).ToList();
        foreach (var theme in missed.Take(ReportedDraws))
        {
            problems.Add("display", $"no route matches the draw {wardrobe.Describe(theme.Top)}, {wardrobe.Describe(theme.Bottom)}, {wardrobe.Describe(theme.Shoes)}");
        }
        if (missed.Count > ReportedDraws) problems.Add("display", $"and {missed.Count - ReportedDraws} more draws no route matches");
    }

    private static bool Matches(RandomTheme theme, IReadOnlyCollection<OutfitModel> outfits)
    {
        foreach (var outfit in outfits)
        {
            // Only a full rating of 100 counts as a match, and one such outfit is enough.
            if (theme.Rate(outfit) == 100) return true;
        }
        return false;
    }

    private static void CheckPlace(LevelData level, LevelDisplay d, ProblemSink problems)
    {
        if (MathF.Abs(d.Position.X) < level.ClampPos + DisplayClearance)
        {
            problems.Add("display.position", $"stands on the runway: keep |x| at least clampPos + {DisplayClearance}");
        }
        // Both limits are allowed, so z = 0 and z = 40 pass.
        if (d.Position.Z < 0f || d.Position.Z > DisplayMaxZ) problems.Add("display.position", $"must stand near the start (z from 0 to {DisplayMaxZ})");
    }

    /// <summary>
    /// Checks one candidate array against its garment type and its minimum size, and adds its ids
    /// to the caller's wanted set.
    /// </summary>
    private static void CheckArray(LevelData level, IReadOnlyList<int> ids, string name, int type, int minCount, Wardrobe wardrobe, HashSet<int> wanted, ProblemSink problems)
    {
        string path = "display." + name;
        if (ids.Count < minCount) problems.Add(path, $"has {ids.Count} entries; it needs at least {minCount}");
        for (int i = 0; i < ids.Count; i++)
        {
            int id = ids[i];
            string field = $"{path}[{i}]";
            // Looks only at earlier entries, so the ids 4, 7, 4 give one problem, at index 2.
            if (ids.Take(i).Contains(id)) problems.Add(field, $"{wardrobe.Describe(id)} is already an entry");
            // The first failing test gives the entry's reason, and the later tests rely on g being
            // found here. The last one asks for a pickup with both this id and this array's type,
            // so the right id under another type does not count as offered.
            if (wardrobe.Get(id) is not { } g) problems.Add(field, $"{id} is not a garment of the wardrobe");
            else if (g.Type != type) problems.Add(field, $"{g} is {GarmentType.Describe(g.Type)}, not {GarmentType.Describe(type)}");
            else if (g.IsDefault) problems.Add(field, $"{g} is a default garment, which no pickup hands out");
            else if (!level.Pickups.Any(p => p.Type == type && p.Id == id)) problems.Add(field, $"{g} is not offered on the runway");
            // The id is added even when the entry has a problem, so the hazard rules still check
            // the room after its pickup.
            wanted.Add(id);
        }
    }

    /// <summary>
    /// Skirts and pants each name part of the bottom array, and the shaped predicate tells which
    /// garments fit. Membership is tested first, so an entry that fails both tests is reported only
    /// as missing from bottom.
    /// </summary>
    private static void CheckSubset(IReadOnlyList<int> ids, string name, IReadOnlyList<int> bottoms, Func<int, bool> shaped, string shape, Wardrobe wardrobe, ProblemSink problems)
    {
        string path = "display." + name;
        if (ids.Count == 0) problems.Add(path, "needs at least one entry for the drawing rules");
        for (int i = 0; i < ids.Count; i++)
        {
            string field = $"{path}[{i}]";
            if (!bottoms.Contains(ids[i])) problems.Add(field, $"{wardrobe.Describe(ids[i])} is not an entry of display.bottom");
            else if (!shaped(ids[i])) problems.Add(field, $"{wardrobe.Describe(ids[i])} is not {shape}");
        }
    }
}
