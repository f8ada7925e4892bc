using Runway.Engine;
using System.Diagnostics;
using System.Text;

namespace Runway.Tools.Reliability;

/// <summary>
/// Damaged preference files, read by the store as at a fresh start. Every key then reads what the file says when it
/// is usable; otherwise every member that reads well is kept and the damaged file is kept, byte for byte, beside
/// it. The store then saves: the new file holds what was kept and the damaged original is still there. Files are closed.
/// </summary>
public sealed class PrefsFileTarget : FuzzTarget
{
    private const int Absent = int.MinValue + 12345;

    private static readonly string[] GameKeys = [PreferenceKeys.LevelNo, PreferenceKeys.Coins, PreferenceKeys.IsRandomLevel, PreferenceKeys.TopUnique, PreferenceKeys.BottomUnique, PreferenceKeys.ShoesUnique];

    private readonly FuzzDataDirectory directory = new();
    private readonly List<byte[]> samples = new();

    public PrefsFileTarget()
    {
        foreach (var sample in Samples()) samples.Add(Written(sample));
        World.Reset();
    }

    public override string Name => "preference file";

    private string FilePath => Path.Combine(directory.Path, PlayerPrefs.FileName);

    public override CaseOutcome RunCase(Random rng)
    {
        World.Reset();
        var sample = samples[rng.Next(samples.Count)];
        var mutant = Mutate(rng, sample);
        File.WriteAllBytes(FilePath, mutant.Bytes);
        var (expected, damaged) = PrefsFileOracle.Salvage(mutant.Bytes);
        var keys = new HashSet<string>(GameKeys, StringComparer.Ordinal);
        keys.UnionWith(PrefsFileOracle.Values(sample)!.Keys);
        keys.UnionWith(expected.Keys);
        long start = Stopwatch.GetTimestamp();
        string? failure = Read(keys, expected);
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        failure ??= Kept(mutant.Bytes, damaged) ?? SavedOver(expected, mutant.Bytes, damaged);
        failure = directory.CloseCheckAndClear() ?? failure;
        return CaseOutcome.Of(mutant.Description, !damaged, failure, ms);
    }

    public override void Dispose()
    {
        World.Reset();
        directory.Dispose();
        base.Dispose();
    }

    private static string? Read(HashSet<string> keys, Dictionary<string, int> expected)
    {
        try
        {
            foreach (string key in keys)
            {
                bool has = PlayerPrefs.HasKey(key);
                int value = PlayerPrefs.GetInt(key, Absent);
                bool wanted = expected.TryGetValue(key, out int want);
                if (has != wanted || value != (wanted ? want : Absent))
                    return $"\"{key}\" reads {(has ? value.ToString() : "absent")}, the file says {(wanted ? want.ToString() : "absent")}";
            }
            return null;
        }
        catch (Exception e)
        {
            return $"{e.GetType().Name} escaped the store: {e.Message}";
        }
    }

    /// <summary>A usable file stays as it was; a damaged one is moved aside whole, so nothing in it is lost.</summary>
    private string? Kept(byte[] written, bool damaged)
    {
        var files = directory.Files();
        string? kept = files.Length == 1 ? files[0] : null;
        bool named = kept is not null && (damaged ? Path.GetFileName(kept).StartsWith(PlayerPrefs.FileName + ".damaged-", StringComparison.Ordinal) : kept == FilePath);
        if (!named) return $"expected the {(damaged ? "damaged file moved aside" : "file in place")}, found: {string.Join(", ", files.Select(Path.GetFileName))}";
        return File.ReadAllBytes(kept!).AsSpan().SequenceEqual(written) ? null : "the kept file differs from what was written";
    }

    /// <summary>Saving writes exactly what was kept, beside the damaged original, which stays as it was.</summary>
    private string? SavedOver(Dictionary<string, int> kept, byte[] written, bool damaged)
    {
        PlayerPrefs.Save();
        var saved = PrefsFileOracle.Values(File.ReadAllBytes(FilePath));
        if (saved is null || saved.Count != kept.Count || saved.Any(kv => !kept.TryGetValue(kv.Key, out int v) || v != kv.Value))
            return "the saved file does not hold what was kept";
        if (!damaged) return null;
        var aside = directory.Files().Where(f => f != FilePath).ToArray();
        return aside.Length == 1 && File.ReadAllBytes(aside[0]).AsSpan().SequenceEqual(written) ? null : "the damaged original did not survive the save";
    }

    private static Mutant Mutate(Random rng, byte[] sample)
    {
        if (rng.Next(1000) == 0) return AtSizeLimit(rng);
        return rng.Next(2) == 0
            ? ByteMutations.Stacked(rng, sample, sample)
            : JsonTextMutations.Apply(rng, Encoding.UTF8.GetString(sample));
    }

    /// <summary>A usable file of exactly the size limit, or one byte over it.</summary>
    private static Mutant AtSizeLimit(Random rng)
    {
        int size = PlayerPrefs.MaxFileBytes + rng.Next(2);
        const string text = "{\"coins\":5}";
        var bytes = Encoding.UTF8.GetBytes(new string(' ', size - text.Length) + text);
        return new Mutant(bytes, $"a usable file of {bytes.Length} bytes (limit {PlayerPrefs.MaxFileBytes})");
    }

    /// <summary>The store's own file after setting these keys.</summary>
    private byte[] Written(Dictionary<string, int> values)
    {
        World.Reset();
        foreach (var (key, value) in values) PlayerPrefs.SetInt(key, value);
        PlayerPrefs.Save();
        var bytes = File.ReadAllBytes(FilePath);
        File.Delete(FilePath);
        World.Reset();
        return bytes;
    }

    private static IEnumerable<Dictionary<string, int>> Samples()
    {
        yield return new() { [PreferenceKeys.LevelNo] = 1, [PreferenceKeys.Coins] = 0 };
        yield return new() { [PreferenceKeys.LevelNo] = 31, [PreferenceKeys.Coins] = 12345, [PreferenceKeys.IsRandomLevel] = 1, [PreferenceKeys.TopUnique] = 3, [PreferenceKeys.BottomUnique] = 7, [PreferenceKeys.ShoesUnique] = 2 };
        yield return new() { [PreferenceKeys.Coins] = int.MaxValue, [PreferenceKeys.LevelNo] = int.MinValue, ["a\"b\\c"] = -1, ["ключ"] = 5, [""] = 0 };
        yield return Enumerable.Range(0, 200).ToDictionary(i => "key" + i, i => i * 7919 - 500_000);
    }
}
