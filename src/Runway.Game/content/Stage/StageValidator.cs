/// <summary>
/// Checks the stage: props numbered 0..n-1 in list order with their own price keys (prop 0 the default key and the
/// tutorial hand), character ids in range, every dancer brought by some prop, and outfits made of the wardrobe.
/// </summary>
internal static class StageValidator
{
    public const int MinProps = 2;

    /// <summary>
    /// Adds every problem it finds to the sink instead of stopping at the first, so the later
    /// checks must cope with data that has already failed an earlier one.
    /// </summary>
    public static void Validate(StageData stage, Wardrobe wardrobe, ProblemSink problems)
    {
        if (stage.Origin.Z < LevelLayout.FloorOverrun) problems.Add("origin", $"must stand beyond the end of the runway (z at least {LevelLayout.FloorOverrun})");
        if (stage.Props.Count < MinProps) problems.Add("props", $"has {stage.Props.Count} props; the stage needs at least {MinProps}");
        var keys = new Dictionary<string, int>();
        // Names are compared without regard to case and price keys exactly: "Arch" and "arch"
        // clash as names but count as two price keys.
        var names = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        for (int i = 0; i < stage.Props.Count; i++)
        {
            CheckProp(stage, i, problems);
            CheckUnique(stage.Props[i].PriceKey, i, keys, "priceKey", problems);
            CheckUnique(stage.Props[i].Name, i, names, "name", problems);
        }
        for (int i = 0; i < stage.Characters.Count; i++)
        {
            var c = stage.Characters[i];
            string path = $"characters[{i}]";
            StageOutfitRules.Check(c.Outfit, path + ".outfit", wardrobe, problems);
            // With a dance count of 4 the accepted values are 0 to 3.
            if (c.Dance < 0 || c.Dance >= StageKinds.DanceCount) problems.Add(path + ".dance", $"{c.Dance} is not a dance (0 to {StageKinds.DanceCount - 1})");
            // A character's id is its position in the list, so reordering the characters changes
            // what the props' chars refer to.
            if (!stage.Props.Any(p => p.Chars.Contains(i))) problems.Add(path, "no prop brings this character onto the stage");
        }
        if (stage.Judges.Count == 0) problems.Add("judges", "the stage needs its centre judges");
        for (int i = 0; i < stage.Judges.Count; i++) StageOutfitRules.Check(stage.Judges[i].Outfit, $"judges[{i}].outfit", wardrobe, problems);
        if (stage.Player.WalkTime <= 0f) problems.Add("player.walkTime", "must be above 0");
    }

    /// <summary>
    /// Checks one prop on its own; comparisons between props are left to CheckUnique.
    /// </summary>
    private static void CheckProp(StageData stage, int i, ProblemSink problems)
    {
        var p = stage.Props[i];
        string path = $"props[{i}]";
        // Requiring the index to equal the list position rules out gaps and duplicates in one
        // test. Indices 0, 2, 1 give two problems, at props 1 and 2.
        if (p.Index != i) problems.Add(path + ".index", $"is {p.Index}; props are numbered 0 to {stage.Props.Count - 1} in list order");
        if (string.IsNullOrWhiteSpace(p.Name)) problems.Add(path + ".name", "must not be empty");
        if (!StageKinds.Props.Contains(p.Kind)) problems.Add(path + ".kind", $"\"{p.Kind}\" is not a prop kind: use one of {string.Join(", ", StageKinds.Props)}");
        if (p.Scale <= 0f) problems.Add(path + ".scale", "must be above 0");
        if (p.Size.X <= 0f || p.Size.Y <= 0f || p.Size.Z <= 0f) problems.Add(path + ".size", "every side must be above 0");
        // The else keeps a blank key on prop 0 from being reported a second time as the wrong key.
        if (string.IsNullOrWhiteSpace(p.PriceKey)) problems.Add(path + ".priceKey", "must not be empty");
        else if (i == 0 && p.PriceKey != StageProp.DefaultPriceKey) problems.Add(path + ".priceKey", $"prop 0 is priced under \"{StageProp.DefaultPriceKey}\"");
        if (p.DefaultPrice <= 0f) problems.Add(path + ".defaultPrice", "must be above 0");
        CheckChars(stage, p, path, problems);
        if (p.Camera.Fov < 20f || p.Camera.Fov > 100f) problems.Add(path + ".camera.fov", "must be between 20 and 100");
        if (p.PriceTag.Scale <= 0f) problems.Add(path + ".priceTag.scale", "must be above 0");
        // The hand is demanded of prop 0 only; one given on another prop is not reported.
        if (i == 0 && p.TutorialHand == null) problems.Add(path + ".tutorialHand", "missing: the tutorial points at prop 0");
    }

    private static void CheckChars(StageData stage, StageProp p, string path, ProblemSink problems)
    {
        if (p.Chars.Count == 0) problems.Add(path + ".chars", "must bring at least one character");
        for (int j = 0; j < p.Chars.Count; j++)
        {
            int id = p.Chars[j];
            // Ids index the character list, so with 4 characters 0 to 3 pass and 4 is reported.
            if (id < 0 || id >= stage.Characters.Count) problems.Add($"{path}.chars[{j}]", $"{id} is not a character id (0 to {stage.Characters.Count - 1})");
        }
    }

    /// <summary>
    /// The dictionary holds the first index that used each key and is never overwritten, so if
    /// props 0, 2 and 3 share a key, both 2 and 3 are reported against 0. The caller passes a
    /// separate dictionary for each field.
    /// </summary>
    private static void CheckUnique(string key, int index, Dictionary<string, int> seen, string name, ProblemSink problems)
    {
        // CheckProp has already reported an empty value, so two empty names do not also count as
        // duplicates.
        if (key.Length == 0) return;
        if (seen.TryGetValue(key, out int first)) problems.Add($"props[{index}].{name}", $"\"{key}\" is already used by props[{first}]");
        else seen[key] = index;
    }
}
