/// <summary>
/// Checks one level: its numbers, where its things stand, its theme or display character, its hazards, and
/// finally, on an otherwise sound level, that a player can still reach three stars.
/// </summary>
internal static class LevelValidator
{
    /// <summary>
    /// At this length the playable stretch runs from z 15 to 80.
    /// </summary>
    public const float MinLength = 120f;
    public const int MaxTitleLength = 28;
    public const int MaxDetailLength = 120;

    /// <summary>
    /// Each step adds its problems and lets the next one run, so an author sees as many as possible
    /// at once. Only the route check at the end depends on the earlier steps having found nothing.
    /// </summary>
    public static void Validate(LevelData level, Wardrobe wardrobe, ProblemSink problems)
    {
        CheckNumbers(level, problems);
        CheckTheme(level.Theme, problems);
        CheckDecorations(level, problems);
        LevelPlacementRules.Check(level, wardrobe, problems);
        // The scene number picks the rule set. Both return the garment ids a player needs, and the
        // hazard rules use that set to demand dodging room after those pickups, so this must run
        // before them.
        var wanted = level.IsRandom ? RandomLevelRules.Check(level, wardrobe, problems) : AuthoredLevelRules.Check(level, wardrobe, problems);
        LevelHazardRules.Check(level, wanted, wardrobe, problems);
        LevelRecoveryRules.Check(level, wardrobe, problems);
        // Count includes whatever was added to this sink before the call as well, so an earlier
        // problem also stops the route check, whose answer would mean little on a faulty level.
        if (problems.Count > 0) return;
        if (level.IsRandom) RandomLevelRules.CheckRoutes(level, wardrobe, problems);
        else AuthoredLevelRules.CheckRoute(level, problems);
    }

    private static void CheckNumbers(LevelData level, ProblemSink problems)
    {
        if (!ThemeTable.IsLevelScene(level.Scene)) problems.Add("scene", $"{level.Scene} is not a level scene number (1 to 30)");
        if (level.Length < MinLength) problems.Add("length", $"must be at least {MinLength}");
        if (level.ForwardSpeed < 5f || level.ForwardSpeed > 40f) problems.Add("forwardSpeed", "must be between 5 and 40");
        // Equal speeds are allowed, in which case slowing down changes nothing.
        if (level.SlowSpeed <= 0f || level.SlowSpeed > level.ForwardSpeed) problems.Add("slowSpeed", "must be above 0 and at most forwardSpeed");
        // The outer lanes lie at x = -2.4 and 2.4, so a smaller steering range would keep the
        // runner from reaching their centres.
        if (level.ClampPos < LaneGeometry.LaneSpacing || level.ClampPos > 6f)
        {
            problems.Add("clampPos", $"must be between {LaneGeometry.LaneSpacing} (the outer lanes) and 6");
        }
        // The upper limit keeps the crowd before the end trigger: spectator 15 stands 3 + 7 * 3 =
        // 24 past the spectator trigger, and the end trigger is at 25. A seventeenth would stand
        // at 27.
        if (level.Spectators.Count < 1 || level.Spectators.Count > LevelLayout.MaxSpectators)
        {
            problems.Add("spectators.count", $"must be between 1 and {LevelLayout.MaxSpectators}");
        }
    }

    private static void CheckTheme(LevelTheme theme, ProblemSink problems)
    {
        // Blank text and overlong text exclude each other, so each field gets at most one problem.
        // Length counts surrounding spaces too.
        if (string.IsNullOrWhiteSpace(theme.Title)) problems.Add("theme.title", "must not be empty");
        else if (theme.Title.Length > MaxTitleLength) problems.Add("theme.title", $"is longer than {MaxTitleLength} characters");
        if (string.IsNullOrWhiteSpace(theme.Detail)) problems.Add("theme.detail", "must not be empty");
        else if (theme.Detail.Length > MaxDetailLength) problems.Add("theme.detail", $"is longer than {MaxDetailLength} characters");
    }

    private static void CheckDecorations(LevelData level, ProblemSink problems)
    {
        for (int i = 0; i < level.Decorations.Count; i++)
        {
            var d = level.Decorations[i];
            // The match is exact, including case. An unknown kind is reported once and its text is
            // not looked at.
            if (d.Kind is not (LevelDecoration.LightBeam or LevelDecoration.PulseSign))
            {
                problems.Add($"decorations[{i}].kind", $"\"{d.Kind}\" is neither \"{LevelDecoration.LightBeam}\" nor \"{LevelDecoration.PulseSign}\"");
            }
            else if (d.Kind == LevelDecoration.PulseSign && string.IsNullOrWhiteSpace(d.Text))
            {
                problems.Add($"decorations[{i}].text", "a pulse sign needs its text");
            }
        }
    }
}
