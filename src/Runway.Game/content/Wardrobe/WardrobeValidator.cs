/*
 * Collects every wardrobe problem into the sink in one pass instead of stopping at the first. Each
 * garment is checked alone and for repeated ids and names, then gaps in the id range are reported.
 * After that a Wardrobe is built from the same list, and the rules tied to particular ids and the
 * theme table are checked against it. The map from id to list position, filled in the first step,
 * is shared by the later ones so that their messages point at the right entry.
 */
using static GarmentIds;

/// <summary>
/// Checks the wardrobe: every id 0..55 exactly once, sound names, colours and shapes, and agreement with the
/// fixed outfit rules and the theme table (which ids are tops, bottoms, footwear; 10 hides the hair; 22 brings
/// 23, 37 and 38; 37 is the accessory of rule type 5; 44 a top that rule type 6 also toggles).
/// </summary>
internal static class WardrobeValidator
{
    public static void Validate(IReadOnlyList<Garment> garments, ProblemSink problems)
    {
        // Maps each id to the list position of its first holder. It must be filled before the
        // fixed rules and theme checks, which index it without testing for the key.
        var seenIds = new Dictionary<int, int>();
        var seenNames = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        for (int i = 0; i < garments.Count; i++)
        {
            CheckGarment(garments[i], $"garments[{i}]", problems);
            CheckUnique(garments[i].Id, $"id {garments[i].Id}", i, seenIds, $"garments[{i}].id", problems);
            // Empty names are left out because CheckGarment has already reported them; otherwise
            // two unnamed garments would also be reported as duplicates. The comparison ignores
            // case, so "Red Gown" and "red gown" clash.
            if (garments[i].Name.Length > 0) CheckUnique(garments[i].Name, $"\"{garments[i].Name}\"", i, seenNames, $"garments[{i}].name", problems);
        }
        for (int id = 0; id < Wardrobe.IdCount; id++)
        {
            if (!seenIds.ContainsKey(id)) problems.Add("garments", $"no garment has id {id}");
        }
        // The constructor skips ids out of range and keeps the first of duplicates, the same one
        // seenIds recorded, so garment and reported position agree.
        var wardrobe = new Wardrobe(garments);
        CheckFixedRules(wardrobe, seenIds, problems);
        CheckThemeTable(wardrobe, seenIds, problems);
    }

    private static void CheckGarment(Garment g, string path, ProblemSink problems)
    {
        if (g.Id < 0 || g.Id >= Wardrobe.IdCount) problems.Add(path + ".id", $"{g.Id} is outside 0..{Wardrobe.IdCount - 1}");
        if (string.IsNullOrWhiteSpace(g.Name)) problems.Add(path + ".name", "must not be empty");
        // The shape is judged only for a valid type, which spares a second, misleading message
        // when the type itself is wrong. A garment's own type stops at 5; rule type 6 can only
        // come in through AlsoType.
        if (g.Type < GarmentType.Dress || g.Type > GarmentType.TopAccessory)
        {
            problems.Add(path + ".type", $"{g.Type} is not a garment type (1 dress, 2 top, 3 bottom, 4 footwear, 5 accessory)");
        }
        else if (!GarmentShapes.IsAllowed(g.Type, g.Shape.Kind))
        {
            problems.Add(path + ".shape.kind", $"\"{g.Shape.Kind}\" is not a shape for {GarmentType.Describe(g.Type)}: use one of {GarmentShapes.KindsFor(g.Type)}");
        }
        // Null passes. A top (2) may name 5 or 6, while an accessory of type 5 may name only 6.
        if (g.AlsoType is { } also && (also < GarmentType.TopAccessory || also > GarmentType.ToggledAccessory || also == g.Type))
        {
            problems.Add(path + ".alsoType", $"{also} is not an accessory rule type (5 or 6) other than the garment's own");
        }
        if (g.Shape.Length < 0f || g.Shape.Length > 1.5f) problems.Add(path + ".shape.length", "must be between 0 and 1.5");
        if (g.Shape.Flare < 0f || g.Shape.Flare > 1f) problems.Add(path + ".shape.flare", "must be between 0 and 1");
        bool shouldBeDefault = g.Id is DefaultTop or DefaultBottom;
        // Checked both ways: id 0 without the flag is a problem, and so is id 7 with it.
        if (g.IsDefault != shouldBeDefault) problems.Add(path + ".default", shouldBeDefault ? "ids 0 and 1 are the default top and bottom" : "only ids 0 and 1 are defaults");
    }

    /// <summary>
    /// The first holder stays recorded when a duplicate turns up. With id 8 at positions 3, 9 and
    /// 12, the entries 9 and 12 are both reported as clashing with garments[3].
    /// </summary>
    private static void CheckUnique<T>(T key, string label, int index, Dictionary<T, int> seen, string field, ProblemSink problems)
        where T : notnull
    {
        if (seen.TryGetValue(key, out int first)) problems.Add(field, $"{label} is already used by garments[{first}]");
        else seen[key] = index;
    }

    private static void CheckFixedRules(Wardrobe wardrobe, Dictionary<int, int> index, ProblemSink problems)
    {
        Expect(wardrobe, index, DefaultTop, GarmentType.Top, "the default top", problems);
        Expect(wardrobe, index, DefaultBottom, GarmentType.Bottom, "the default bottom", problems);
        Expect(wardrobe, index, HoodTop, GarmentType.Top, "the top that hides the hair", problems);
        Expect(wardrobe, index, DressWithAccessories, GarmentType.Dress, "the dress that brings accessories", problems);
        Expect(wardrobe, index, TopSlotAccessory, GarmentType.TopAccessory, "the accessory that takes the top slot", problems);
        Expect(wardrobe, index, SwitchedAccessory, GarmentType.Top, "a theme top that rule type 6 also toggles", problems);
        foreach (var g in wardrobe.Garments)
        {
            // The wardrobe is sorted by id, so the position in the content list has to come from
            // the index, not from this loop.
            string path = $"garments[{index[g.Id]}]";
            if (g.HidesHair != (g.Id == HoodTop)) problems.Add(path + ".hidesHair", g.Id == HoodTop ? "the top 10 hides the hair" : "only the top 10 hides the hair");
            bool wantsExtras = g.Id == DressWithAccessories;
            // The first test compares "should have extras" with "has extras", since > binds
            // tighter than !=. For the dress the extras are sorted before comparing, so 38, 23, 37
            // passes but a repeated 23 fails; DressAccessories must therefore stay in ascending
            // order.
            if (wantsExtras != g.Extras.Count > 0 || (wantsExtras && !g.Extras.Order().SequenceEqual(DressAccessories.ToArray())))
            {
                problems.Add(path + ".extras", wantsExtras ? "the dress 22 brings exactly 23, 37 and 38" : "only the dress 22 brings extras");
            }
            if (g.Id == SwitchedAccessory && g.AlsoType != GarmentType.ToggledAccessory) problems.Add(path + ".alsoType", "the top 44 is also toggled by type 6");
        }
    }

    private static void CheckThemeTable(Wardrobe wardrobe, Dictionary<int, int> index, ProblemSink problems)
    {
        foreach (var theme in ThemeTable.AuthoredThemes)
        {
            string role = $"in the theme of scene {theme.Scene}";
            foreach (var pair in theme.Pairs)
            {
                Expect(wardrobe, index, pair.Top, GarmentType.Top, "the top " + role, problems);
                Expect(wardrobe, index, pair.Bottom, GarmentType.Bottom, "the bottom " + role, problems);
            }
            foreach (int shoes in theme.Footwear) Expect(wardrobe, index, shoes, GarmentType.Footwear, "footwear " + role, problems);
        }
    }

    /// <summary>
    /// A missing garment returns silently, as the gap check has already reported absent ids within
    /// the range. Past that test the garment came from the list, so index[id] exists.
    /// </summary>
    private static void Expect(Wardrobe wardrobe, Dictionary<int, int> index, int id, int type, string role, ProblemSink problems)
    {
        if (wardrobe.Get(id) is not { } g || g.Type == type) return;
        problems.Add($"garments[{index[id]}].type", $"{g} is {role}, so it must be {GarmentType.Describe(type)}");
    }
}
