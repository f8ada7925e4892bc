/// <summary>
/// The theme of every level scene in one place: which scenes draw their theme at random and, for the others,
/// the winning garments. The runner's rating reads it, and so do the content validator and the autoplay bot.
/// </summary>
public static class ThemeTable
{
    public const int FirstScene = 1;
    public const int LastScene = 30;

    private static readonly Dictionary<int, SceneTheme> authored = new()
    {
        [1] = Pairs(1, true, [14, 15], new ThemePair(4, 5)),
        [2] = Pairs(2, false, [16], new ThemePair(8, 9)),
        [3] = Pairs(3, false, [17], new ThemePair(10, 11)),
        [5] = Pairs(5, false, [15], new ThemePair(4, 5), new ThemePair(6, 7)),
        [6] = Pairs(6, true, [14, 15]),
        [7] = Pairs(7, false, [18], new ThemePair(12, 13)),
        [9] = Pairs(9, false, [34], new ThemePair(26, 27)),
        [10] = Pairs(10, true, [32]),
        [11] = Pairs(11, false, [35], new ThemePair(28, 29)),
        [13] = Pairs(13, false, [36], new ThemePair(30, 31)),
        [14] = Pairs(14, false, [33], new ThemePair(24, 25)),
        [15] = Pairs(15, false, [40], new ThemePair(41, 43)),
        [17] = Pairs(17, false, [46], new ThemePair(44, 45)),
        [18] = Pairs(18, false, [49], new ThemePair(47, 48)),
        [19] = Pairs(19, false, [52], new ThemePair(50, 51)),
        [21] = Pairs(21, false, [55], new ThemePair(53, 54)),
    };

    public static IEnumerable<SceneTheme> AuthoredThemes => authored.Values;

    public static bool IsLevelScene(int scene) => scene >= FirstScene && scene <= LastScene;

    public static bool IsRandom(int scene) => IsLevelScene(scene) && !authored.ContainsKey(scene);

    /// <summary>The authored theme of a scene, or null for a random scene or a number outside 1..30.</summary>
    public static SceneTheme? Authored(int scene) => authored.GetValueOrDefault(scene);

    /// <summary>
    /// The rating 0, 50, 75 or 100 of an outfit in a scene. A random scene needs the drawn theme; without one it
    /// rates 0, as does a number outside 1..30.
    /// </summary>
    public static int Rate(int scene, OutfitModel outfit, RandomTheme? drawn = null)
    {
        if (!IsLevelScene(scene)) return 0;
        if (authored.TryGetValue(scene, out var theme)) return theme.Rate(outfit);
        return drawn?.Rate(outfit) ?? 0;
    }

    private static SceneTheme Pairs(int scene, bool acceptsDress, int[] footwear, params ThemePair[] pairs) =>
        new(scene, pairs, acceptsDress, footwear);
}
