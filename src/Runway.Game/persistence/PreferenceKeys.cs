/// <summary>
/// The names of the values kept in the preference file, in one place: a key spelled two ways would read a player's
/// progress as missing.
/// </summary>
public static class PreferenceKeys
{
    public const string LevelNo = "levelNo";
    public const string Coins = "coins";

    /// <summary>Above 0: the next start of a random-theme level shows the theme of the attempt just lost.</summary>
    public const string IsRandomLevel = "IsRandomLevel";

    /// <summary>The last random theme, as indices into the level's unique garments.</summary>
    public const string TopUnique = "TopUnique";
    public const string BottomUnique = "BottomUnique";
    public const string ShoesUnique = "ShoesUnique";
}
