using Runway.Engine;
using Stopwatch = System.Diagnostics.Stopwatch;
using System.Text;

namespace Runway.Tools.Reliability;

/// <summary>
/// Damaged save files, each loaded through the save store into a record with known values. Afterwards the record
/// holds either its old values or, where the file stayed valid, what the file says; a file not read was set aside
/// byte for byte and a valid one left in place, and every file is closed. Then the record is saved: the new file
/// says what the record holds, and the damaged original is still there, unchanged.
/// </summary>
public sealed class SaveFileTarget : FuzzTarget
{
    private readonly FuzzDataDirectory directory = new();
    private readonly SaveRecordKind[] kinds = [new PlayerRecordKind(), new PropsRecordKind(), new CharactersRecordKind()];
    private readonly List<byte[]>[] samples;

    public SaveFileTarget()
    {
        samples = kinds.Select(kind => kind.MakeSamples(directory.Path)).ToArray();
    }

    public override string Name => "save files";

    public override CaseOutcome RunCase(Random rng)
    {
        int which = rng.Next(kinds.Length);
        var kind = kinds[which];
        var mutant = Mutate(rng, samples[which]);
        string description = $"{kind.Name}: {mutant.Description}";
        File.WriteAllBytes(PathOf(kind), mutant.Bytes);
        string before = kind.Prepare(rng);
        var allowed = Allowed(kind, before, mutant.Bytes);
        string? failure = LoadAndJudge(kind, allowed, out string after, out double ms);
        if (failure is null) failure = Kept(kind, mutant.Bytes, MustStay(kind, mutant.Bytes), out string? aside) ?? SavedOver(kind, after, mutant.Bytes, aside);
        failure = directory.CloseCheckAndClear() ?? failure;
        return CaseOutcome.Of(description, after != before, failure, ms);
    }

    public override void Dispose()
    {
        directory.Dispose();
        base.Dispose();
    }

    /// <summary>Over the size limit the file is refused; in the exact layout it says its text; any other string root may be read.</summary>
    private static string[] Allowed(SaveRecordKind kind, string before, byte[] file)
    {
        if (file.Length > SaveFileFormat.MaxFileBytes) return [before];
        if (SaveLayout.ExactText(file) is { } exact) return [kind.Applied(exact)];
        return SaveLayout.AnyStringRoot(file) is { } text ? [before, kind.Applied(text)] : [before];
    }

    private static string? LoadAndJudge(SaveRecordKind kind, string[] allowed, out string after, out double ms)
    {
        int exceptions = Debug.ExceptionCount;
        long start = Stopwatch.GetTimestamp();
        try
        {
            after = kind.Load(out string? failure);
            ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (failure is not null) return failure;
        }
        catch (Exception e)
        {
            after = "";
            ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            return $"{e.GetType().Name} escaped the load: {e.Message}";
        }
        if (Debug.ExceptionCount != exceptions) return "the load logged an exception: " + Debug.LastException;
        return allowed.Contains(after) ? null : $"the record holds {after}; allowed: {string.Join(" or ", allowed)}";
    }

    /// <summary>True: a record by the rules, read in place; false: not one, set aside; null: a string root in another layout, either.</summary>
    private static bool? MustStay(SaveRecordKind kind, byte[] file)
    {
        if (file.Length > SaveFileFormat.MaxFileBytes) return false;
        if (SaveLayout.ExactText(file) is { } exact) return kind.Reads(exact);
        return SaveLayout.AnyStringRoot(file) is { } text && kind.Reads(text) ? null : false;
    }

    private string PathOf(SaveRecordKind kind) => Path.Combine(directory.Path, kind.FileName.TrimStart('/'));

    /// <summary>The file is where it was with its bytes, or (when it was not read) beside it under a damaged name, whole.</summary>
    private string? Kept(SaveRecordKind kind, byte[] written, bool? mustStay, out string? aside)
    {
        var files = directory.Files();
        aside = files.FirstOrDefault(f => Path.GetFileName(f).StartsWith(Path.GetFileName(PathOf(kind)) + ".damaged-", StringComparison.Ordinal));
        string? kept = files.Length == 1 ? files[0] : null;
        if (kept == PathOf(kind))
        {
            if (mustStay == false) return "a file that is no record was left in place, for the next save to overwrite";
            return File.ReadAllBytes(kept).AsSpan().SequenceEqual(written) ? null : "the file was changed by loading it";
        }
        if (mustStay == true) return "a valid file was set aside";
        if (kept is null || kept != aside) return "the load left these files: " + string.Join(", ", files.Select(Path.GetFileName));
        return File.ReadAllBytes(aside).AsSpan().SequenceEqual(written) ? null : "the file set aside differs from what was written";
    }

    /// <summary>A save after the load writes the record whole and leaves the damaged original as it was.</summary>
    private string? SavedOver(SaveRecordKind kind, string after, byte[] written, string? aside)
    {
        kind.SaveLoaded();
        if (!File.Exists(PathOf(kind))) return "the save wrote no file";
        string? text = SaveLayout.ExactText(File.ReadAllBytes(PathOf(kind)));
        if (text is null || kind.Applied(text) != after) return $"the save wrote {text ?? "a file not in the layout"}, the record holds {after}";
        if (aside is not null && !File.ReadAllBytes(aside).AsSpan().SequenceEqual(written)) return "the save changed the damaged original";
        return null;
    }

    private static Mutant Mutate(Random rng, List<byte[]> pool)
    {
        var sample = pool[rng.Next(pool.Count)];
        if (rng.Next(1000) == 0) return AtSizeLimit(rng);
        return rng.Next(2) == 0
            ? ByteMutations.Stacked(rng, sample, pool[rng.Next(pool.Count)])
            : SaveStreamMutations.Apply(rng, Encoding.UTF8.GetBytes(SaveLayout.ExactText(sample)!));
    }

    /// <summary>A well-formed file of exactly the size limit, or one byte over it (a three-byte length: 22 + 3 + n + 1).</summary>
    private static Mutant AtSizeLimit(Random rng)
    {
        int size = SaveFileFormat.MaxFileBytes + rng.Next(2);
        const string head = "{\"m_UnlockedPropsID\":[0";
        int room = size - 26 - head.Length - 2;
        var text = new StringBuilder(head).Insert(head.Length, ",0", room / 2).Append(' ', room % 2).Append("]}").ToString();
        var bytes = SaveStreamMutations.Stream(Encoding.UTF8.GetBytes(text));
        return new Mutant(bytes, $"a well-formed file of {bytes.Length} bytes (limit {SaveFileFormat.MaxFileBytes})");
    }
}
