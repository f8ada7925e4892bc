/*
 * Compares two saved states and yields a message for each rule the later one breaks, or nothing
 * when progress held.
 */
namespace Runway.Tools.Reliability;

/// <summary>How saved progress may move between two kills: forward only, and coins down only into props.</summary>
public static class ProgressCheck
{
    public static IEnumerable<string> Regressions(SavedState before, SavedState after, IReadOnlyDictionary<int, float> prices)
    {
        if (after.LevelNo < before.LevelNo) yield return $"the level went back from {before.LevelNo} to {after.LevelNo}";
        if (before.Tutorial && !after.Tutorial) yield return "the tutorial flag was lost";
        if (!StartsWith(after.Props, before.Props)) yield return $"props [{string.Join(',', before.Props)}] became [{string.Join(',', after.Props)}]";
        if (!StartsWith(after.Characters, before.Characters)) yield return $"dancers [{string.Join(',', before.Characters)}] became [{string.Join(',', after.Characters)}]";
        // Props beyond the old count are the new ones, and an id without a price adds 0. Falling
        // from 500 coins to 200 with one new prop at 250 is reported, as 200 + 250 is under 500.
        double spent = after.Props.Skip(before.Props.Length).Sum(id => prices.GetValueOrDefault(id));
        if (after.Coins + spent < before.Coins) yield return $"coins fell from {before.Coins} to {after.Coins} with {spent} spent on props";
    }

    /// <summary>
    /// Order counts: [1,2] may become [1,2,3] but not [2,1,3].
    /// </summary>
    private static bool StartsWith(int[] list, int[] prefix) => list.Length >= prefix.Length && list.AsSpan(0, prefix.Length).SequenceEqual(prefix);
}
