using Runway.Engine;
using Stopwatch = System.Diagnostics.Stopwatch;
using System.Text;

namespace Runway.Tools.Reliability;

/// <summary>
/// Damaged save files, each loaded through the save store into a record with known values. Afterwards the record
/// holds either its old values or, where the file stayed valid, what the file says; the file is closed and the
/// store has created or moved nothing.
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
        File.WriteAllBytes(directory.Path + kind.FileName, mutant.Bytes);
        string before = kind.Prepare(rng);
        var allowed = Allowed(kind, before, mutant.Bytes);
        string? failure = LoadAndJudge(kind, allowed, out string after, out double ms) ?? OnlyFile(kind);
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

    private string? OnlyFile(SaveRecordKind kind)
    {
        var files = directory.Files();
        return files.Length == 1 && files[0] == directory.Path + kind.FileName ? null : "the load left these files: " + string.Join(", ", files.Select(Path.GetFileName));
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
