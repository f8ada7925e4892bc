namespace Runway.Tools.Reliability;

/// <summary>Id lists for the sample files: empty, short, at the one-, two- and three-byte length boundaries, extreme ids.</summary>
public static class IdListSamples
{
    public static IEnumerable<int[]> All()
    {
        yield return [];
        yield return [0];
        yield return [0, 1];
        yield return [5, 4, 3];
        yield return [-1, int.MaxValue, int.MinValue];
        yield return Enumerable.Range(0, 38).ToArray();
        yield return Enumerable.Range(0, 39).ToArray();
        yield return Enumerable.Range(0, 200).ToArray();
        yield return Enumerable.Range(0, 3400).ToArray();
    }

    /// <summary>A list no sample holds, so a load that took anything up shows.</summary>
    public static int[] Marker(Random rng) => rng.Next(3) switch
    {
        0 => [],
        1 => [900 + rng.Next(100)],
        _ => [777, -7, 900 + rng.Next(100)],
    };
}
