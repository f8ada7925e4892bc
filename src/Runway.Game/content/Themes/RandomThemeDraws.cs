/// <summary>
/// Every theme a random scene's display character can end up wearing. Drawing shoes at position 5 with a top
/// other than position 6 swaps the bottom for a skirt; the top at position 6 swaps it for pants, and with shoes 5
/// it also swaps the shoes for position 6. The top at position 3 hides the display character's hair.
/// </summary>
public static class RandomThemeDraws
{
    public const int HairTopPosition = 3;
    public const int SkirtShoesPosition = 5;
    public const int PantsTopPosition = 6;
    public const int SwappedShoesPosition = 6;
    public const int MinTops = PantsTopPosition + 1;
    public const int MinShoes = SwappedShoesPosition + 1;

    /// <summary>The distinct themes; empty when an array is too short for the rules to apply.</summary>
    public static IReadOnlyList<RandomTheme> All(LevelDisplay display)
    {
        var themes = new HashSet<RandomTheme>();
        if (display.Top.Count < MinTops || display.Shoes.Count < MinShoes || display.Bottom.Count == 0) return [];
        for (int t = 0; t < display.Top.Count; t++)
        {
            for (int s = 0; s < display.Shoes.Count; s++) AddDraws(display, t, s, themes);
        }
        return themes.ToList();
    }

    private static void AddDraws(LevelDisplay display, int t, int s, HashSet<RandomTheme> themes)
    {
        int top = display.Top[t];
        if (t == PantsTopPosition)
        {
            int shoes = display.Shoes[s == SkirtShoesPosition ? SwappedShoesPosition : s];
            foreach (int pants in display.Pants) themes.Add(new RandomTheme(top, pants, shoes));
        }
        else if (s == SkirtShoesPosition)
        {
            foreach (int skirt in display.Skirts) themes.Add(new RandomTheme(top, skirt, display.Shoes[s]));
        }
        else
        {
            foreach (int bottom in display.Bottom) themes.Add(new RandomTheme(top, bottom, display.Shoes[s]));
        }
    }
}
