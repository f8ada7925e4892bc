/// <summary>The shape kinds the model builder knows, by garment type, and which bottoms count as skirts or trousers.</summary>
public static class GarmentShapes
{
    public static readonly IReadOnlySet<string> Dresses = new HashSet<string>
    {
        "gown", "cocktail", "sundress", "ballgown", "slip", "maxi", "wrap",
    };

    public static readonly IReadOnlySet<string> Tops = new HashSet<string>
    {
        "tee", "crop", "tank", "shirt", "blazer", "jacket", "hoodie", "corset", "turtleneck", "sweater", "vest",
    };

    /// <summary>
    /// Bottoms are split over this set and Trousers, which share no kind, so Wardrobe's IsSkirt and
    /// IsTrousers cannot both hold for one garment; a new bottom kind belongs in just one of them.
    /// </summary>
    public static readonly IReadOnlySet<string> Skirts = new HashSet<string> { "mini-skirt", "long-skirt", "pleated-skirt" };

    public static readonly IReadOnlySet<string> Trousers = new HashSet<string>
    {
        "jeans", "shorts", "flare-pants", "cargo", "trousers", "leggings",
    };

    public static readonly IReadOnlySet<string> Footwear = new HashSet<string>
    {
        "sneakers", "heels", "boots", "sandals", "flats", "loafers", "platforms",
    };

    public static readonly IReadOnlySet<string> Accessories = new HashSet<string>
    {
        "hat", "bag", "necklace", "glasses", "tiara", "stole", "scarf", "belt",
    };

    /// <summary>
    /// Matching is exact and case-sensitive: "gown" passes for a dress, while "Gown", an empty kind
    /// or a type outside the listed ones gives false.
    /// </summary>
    public static bool IsAllowed(int type, string kind) => type switch
    {
        GarmentType.Dress => Dresses.Contains(kind),
        GarmentType.Top => Tops.Contains(kind),
        GarmentType.Bottom => Skirts.Contains(kind) || Trousers.Contains(kind),
        GarmentType.Footwear => Footwear.Contains(kind),
        GarmentType.TopAccessory or GarmentType.ToggledAccessory => Accessories.Contains(kind),
        _ => false,
    };

    /// <summary>
    /// Unlike IsAllowed, the fallback arm does not refuse unknown types but lists the accessories.
    /// The validator asks only after its type range check, so there the fallback stands for
    /// TopAccessory alone.
    /// </summary>
    public static string KindsFor(int type) => type switch
    {
        GarmentType.Dress => Join(Dresses),
        GarmentType.Top => Join(Tops),
        GarmentType.Bottom => Join(Skirts) + ", " + Join(Trousers),
        GarmentType.Footwear => Join(Footwear),
        _ => Join(Accessories),
    };

    private static string Join(IReadOnlySet<string> kinds) => string.Join(", ", kinds);
}
