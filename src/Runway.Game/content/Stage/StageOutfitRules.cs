/// <summary>A stage figure's outfit: garments of the wardrobe, at most one per slot, no dress over a top or bottom.</summary>
internal static class StageOutfitRules
{
    /// <summary>
    /// Walks the list once and reports each offending entry under its own index, so one call can
    /// add several problems; an empty list adds none.
    /// </summary>
    public static void Check(IReadOnlyList<int> outfit, string path, Wardrobe wardrobe, ProblemSink problems)
    {
        // Maps a garment type to the index of the first entry of that type, so a clash message can
        // describe the earlier garment.
        var firstOfType = new Dictionary<int, int>();
        for (int i = 0; i < outfit.Count; i++)
        {
            if (wardrobe.Get(outfit[i]) is not { } g)
            {
                problems.Add($"{path}[{i}]", $"{outfit[i]} is not a garment of the wardrobe");
                continue;
            }
            // Accessories of this type are neither checked nor recorded, so a figure may wear
            // several.
            if (g.Type == GarmentType.TopAccessory) continue;
            if (Clash(g.Type, firstOfType) is { } other)
            {
                problems.Add($"{path}[{i}]", $"{g} clashes with {wardrobe.Describe(outfit[other])}: one garment per slot, a dress fills top and bottom");
            }
            // A clashing garment is recorded too. For dress, top, top, entry 1 clashes with entry
            // 0 and entry 2 with entry 1, because Clash looks for the same type before the rivals.
            firstOfType.TryAdd(g.Type, i);
        }
    }

    private static int? Clash(int type, Dictionary<int, int> firstOfType)
    {
        if (firstOfType.TryGetValue(type, out int same)) return same;
        int[] rivals = type switch
        {
            GarmentType.Dress => [GarmentType.Top, GarmentType.Bottom],
            GarmentType.Top or GarmentType.Bottom => [GarmentType.Dress],
            _ => [],
        };
        foreach (int rival in rivals)
        {
            if (firstOfType.TryGetValue(rival, out int index)) return index;
        }
        return null;
    }
}
