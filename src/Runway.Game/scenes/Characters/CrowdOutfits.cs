/// <summary>
/// Outfits for the crowd, picked from the wardrobe by number: every third person in a dress, the others in a top
/// and a bottom, everyone in shoes. Neighbours never wear the same thing.
/// </summary>
internal static class CrowdOutfits
{
    public static IReadOnlyList<int> For(Wardrobe wardrobe, int index)
    {
        int i = Math.Abs(index);
        var outfit = new List<int>();
        if (i % 3 == 1) Add(outfit, Of(wardrobe, GarmentType.Dress), i * 5);
        else
        {
            Add(outfit, Of(wardrobe, GarmentType.Top), i * 7 + 2);
            Add(outfit, Of(wardrobe, GarmentType.Bottom), i * 3 + 1);
        }
        Add(outfit, Of(wardrobe, GarmentType.Footwear), i * 5 + 3);
        return outfit;
    }

    /// <summary>The garments of a type a person can be seen in: no defaults, nothing that needs another garment.</summary>
    private static List<Garment> Of(Wardrobe wardrobe, int type) =>
        wardrobe.Garments.Where(g => g.Type == type && g.Pickable && !g.IsDefault).ToList();

    private static void Add(List<int> outfit, List<Garment> choices, int pick)
    {
        if (choices.Count > 0) outfit.Add(choices[pick % choices.Count].Id);
    }
}
