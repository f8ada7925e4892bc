/// <summary>The theme a random scene's display character drew: the unique ids of its top, bottom and shoes.</summary>
public readonly record struct RandomTheme(int Top, int Bottom, int Shoes)
{
    /// <summary>The drawn top and bottom, then the drawn shoes for full marks.</summary>
    public int Rate(OutfitModel outfit) => outfit.CompareFootwear(outfit.CompareClothing(Top, Bottom), Shoes, -1);
}
