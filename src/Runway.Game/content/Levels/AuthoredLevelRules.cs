/// <summary>
/// An authored scene offers its theme: every winning top and bottom of the theme table, a dress where any dress
/// wins, and at least one winning footwear; the detail line names them; and some route reaches three stars.
/// </summary>
internal static class AuthoredLevelRules
{
    /// <summary>Checks the theme and returns the ids of the wanted pickups.</summary>
    public static IReadOnlySet<int> Check(LevelData level, Wardrobe wardrobe, ProblemSink problems)
    {
        // A scene without an authored theme returns this set empty, with no checks made.
        var wanted = new HashSet<int>();
        if (ThemeTable.Authored(level.Scene) is not { } theme) return wanted;
        if (level.Display != null) problems.Add("display", "only random scenes have a display character");
        // Garment names are lowered as well before the search, so capitals in the detail line make
        // no difference.
        string detail = level.Theme.Detail.ToLowerInvariant();
        foreach (var pair in theme.Pairs)
        {
            RequireOffered(level, GarmentType.Top, pair.Top, "top", wardrobe, wanted, problems);
            RequireOffered(level, GarmentType.Bottom, pair.Bottom, "bottom", wardrobe, wanted, problems);
            RequireNamed(detail, pair.Top, wardrobe, problems);
            RequireNamed(detail, pair.Bottom, wardrobe, problems);
        }
        if (theme.AcceptsDress) CheckDress(level, detail, wanted, problems);
        CheckFootwear(level, theme, detail, wardrobe, wanted, problems);
        return wanted;
    }

    /// <summary>
    /// Takes the planner's best route under the theme's own rating and reports anything below 100:
    /// a best of 99 is a problem, 100 is not.
    /// </summary>
    public static void CheckRoute(LevelData level, ProblemSink problems)
    {
        if (ThemeTable.Authored(level.Scene) is not { } theme) return;
        var route = LevelRoutePlanner.Best(level, theme.Rate);
        if (route.Rating < 100) problems.Add("pickups", $"no route reaches three stars; the best rates {route.Rating}");
    }

    private static void CheckDress(LevelData level, string detail, HashSet<int> wanted, ProblemSink problems)
    {
        // Every dress on the runway is wanted, whatever its id, because the theme accepts any of
        // them.
        foreach (var p in level.Pickups.Where(p => p.Type == GarmentType.Dress)) wanted.Add(p.Id);
        if (!level.Pickups.Any(p => p.Type == GarmentType.Dress)) problems.Add("pickups", "any dress wins in this scene, but no dress is on the runway");
        if (!detail.Contains("dress")) problems.Add("theme.detail", "does not tell the player that a dress wins");
    }

    private static void CheckFootwear(LevelData level, SceneTheme theme, string detail, Wardrobe wardrobe, HashSet<int> wanted, ProblemSink problems)
    {
        // One winning pair on the runway is enough. If a theme lists two and only one is offered,
        // nothing is reported, and the other is neither added to the wanted ids nor required in
        // the detail line.
        var offered = theme.Footwear.Where(id => IsOffered(level, GarmentType.Footwear, id)).ToList();
        if (offered.Count == 0)
        {
            string names = string.Join(" or ", theme.Footwear.Select(wardrobe.Describe));
            problems.Add("pickups", $"none of the winning footwear ({names}) is on the runway");
        }
        foreach (int id in offered)
        {
            wanted.Add(id);
            RequireNamed(detail, id, wardrobe, problems);
        }
    }

    private static void RequireOffered(LevelData level, int type, int id, string role, Wardrobe wardrobe, HashSet<int> wanted, ProblemSink problems)
    {
        // Added before the check, so the wanted ids include winning tops and bottoms that are
        // missing from the runway.
        wanted.Add(id);
        if (!IsOffered(level, type, id)) problems.Add("pickups", $"the winning {role} {wardrobe.Describe(id)} is not on the runway");
    }

    private static void RequireNamed(string detail, int id, Wardrobe wardrobe, ProblemSink problems)
    {
        // An id the wardrobe does not know has no name to look for, so it passes without a problem
        // here.
        if (wardrobe.Get(id) is { } g && !detail.Contains(g.Name.ToLowerInvariant()))
        {
            problems.Add("theme.detail", $"does not name the winning {g.Name.ToLowerInvariant()}");
        }
    }

    /// <summary>
    /// Type and id must both match: a pickup with the right id but another type does not count as
    /// offered.
    /// </summary>
    private static bool IsOffered(LevelData level, int type, int id) => level.Pickups.Any(p => p.Type == type && p.Id == id);
}
