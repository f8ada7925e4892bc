/*
 * Expands the --levels text into level numbers, keeping the written order and any duplicates.
 */
namespace Runway.Tools;

/// <summary>Level numbers written as "1-30", "1,2,4" or a mix such as "1-3,7".</summary>
internal static class LevelList
{
    public static IReadOnlyList<int> Parse(string text)
    {
        var levels = new List<int>();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var ends = part.Split('-');
            // A lone "7" splits into one piece, so first and last are both 7; "-3" has an empty
            // first piece and is rejected.
            if (ends.Length > 2 || !int.TryParse(ends[0], out int first) || !int.TryParse(ends[^1], out int last) || first < 1 || last < first)
                throw new ToolArgumentException($"--levels: '{part}' is not a level number or a range such as 1-30");
            for (int n = first; n <= last; n++) levels.Add(n);
        }
        // Text such as "," gets here, since empty parts are dropped.
        if (levels.Count == 0) throw new ToolArgumentException("--levels names no level");
        return levels;
    }
}
