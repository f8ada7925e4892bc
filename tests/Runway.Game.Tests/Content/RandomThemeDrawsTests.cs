/// <summary>
/// Checks the full list of themes that RandomThemeDraws makes from one made-up display. The shared
/// list is computed once, and the tests filter it by garment to check the rules tying shoes 5 to
/// skirts and top 6 to pants. The count test then shows that the rules neither lose nor repeat a
/// theme.
/// </summary>
public class RandomThemeDrawsTests
{
    // Ids are positions plus an offset, so every theme shows where each garment came from.
    private static readonly LevelDisplay display = new(
        default, 0f,
        Top: [100, 101, 102, 103, 104, 105, 106],
        Bottom: [200, 201, 202],
        Shoes: [300, 301, 302, 303, 304, 305, 306, 307],
        Skirts: [201],
        Pants: [202]);

    /// <summary>
    /// Must stay below display, because static initialisers run in the order they are written.
    /// </summary>
    private static readonly IReadOnlyList<RandomTheme> themes = RandomThemeDraws.All(display);

    [Fact]
    public void Shoes_five_with_another_top_always_come_with_a_skirt()
    {
        var withShoesFive = themes.Where(t => t.Shoes == 305).ToList();
        Assert.NotEmpty(withShoesFive);
        Assert.All(withShoesFive, t => Assert.Equal(201, t.Bottom));
        Assert.DoesNotContain(withShoesFive, t => t.Top == 106);
    }

    [Fact]
    public void Top_six_always_comes_with_pants_and_swaps_shoes_five_for_shoes_six()
    {
        var withTopSix = themes.Where(t => t.Top == 106).ToList();
        Assert.All(withTopSix, t => Assert.Equal(202, t.Bottom));
        Assert.Equal([300, 301, 302, 303, 304, 306, 307], withTopSix.Select(t => t.Shoes).Order());
    }

    [Fact]
    public void Other_draws_keep_the_drawn_bottom_and_the_count_adds_up()
    {
        Assert.Contains(new RandomTheme(103, 200, 307), themes);
        // Tops 0 to 5 with the 7 shoes other than 5 and any of 3 bottoms give 126; shoes 5 with
        // the one skirt add 6; top 6 with the one pair of pants adds 7: 139 in all.
        int plain = 6 * 7 * 3;
        int skirts = 6 * 1 * 1;
        int pants = 7 * 1;
        Assert.Equal(plain + skirts + pants, themes.Count);
    }

    [Fact]
    public void Arrays_too_short_for_the_rules_draw_nothing()
    {
        // Six tops have no position 6, and six shoes lack the position 6 that replaces shoes 5, so
        // either shortage gives an empty list.
        Assert.Empty(RandomThemeDraws.All(display with { Top = display.Top.Take(6).ToList() }));
        Assert.Empty(RandomThemeDraws.All(display with { Shoes = display.Shoes.Take(6).ToList() }));
    }
}
