/// <summary>The stored level number, kept in range however the preference file was made: never below 1, never wrapping.</summary>
public static class StoredProgress
{
    public static int LevelNo => Math.Max(1, PlayerPrefs.GetInt(PreferenceKeys.LevelNo, 1));

    /// <summary>The level after a win of <paramref name="levelNo"/>; the largest number stays where it is.</summary>
    public static int After(int levelNo) => levelNo >= int.MaxValue ? int.MaxValue : Math.Max(1, levelNo) + 1;

    /// <summary>A win moves the stored level on once: winning a level again that was won before stores nothing new.</summary>
    public static void StoreWon(int levelNo)
    {
        int next = After(levelNo);
        if (next > LevelNo || !PlayerPrefs.HasKey(PreferenceKeys.LevelNo)) PlayerPrefs.SetInt(PreferenceKeys.LevelNo, next);
        PlayerPrefs.Save();
    }
}
