/*
 * Fuzzes the remote configuration parser by comparing it with RemoteAnswerOracle, an independent
 * reading of the same bytes. Each case damages a sample answer, either as raw bytes or as JSON
 * text, asks the oracle what should be kept, and lets Judge run the parser and compare. A case
 * passes when both refuse the body or both hold the same keys and values.
 */
using Runway.Engine;
using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace Runway.Tools.Reliability;

/// <summary>
/// Damaged remote configuration answers, read by the parser the service runs on every body it receives: it never
/// throws, refuses with a reason what is not one JSON object, and keeps exactly the finite numbers of one that is.
/// </summary>
public sealed class RemoteAnswerTarget : FuzzTarget
{
    private readonly List<byte[]> samples = Samples().Select(Answer).ToList();

    public override string Name => "remote answer";

    public override CaseOutcome RunCase(Random rng)
    {
        var sample = samples[rng.Next(samples.Count)];
        var mutant = rng.Next(2) == 0
            ? ByteMutations.Stacked(rng, sample, samples[rng.Next(samples.Count)])
            : JsonTextMutations.Apply(rng, Encoding.UTF8.GetString(sample));
        var expected = RemoteAnswerOracle.Values(mutant.Bytes);
        string? failure = Judge(mutant.Bytes, expected, out double ms);
        // The flag tells whether the damaged body was still one JSON object, even one with no
        // finite numbers left.
        return CaseOutcome.Of(mutant.Description, expected is not null, failure, ms);
    }

    /// <summary>
    /// Only the parse is timed, and ms is set on the throwing path too. A null result must match a
    /// null expectation and carry a reason.
    /// </summary>
    private static string? Judge(byte[] body, Dictionary<string, float>? expected, out double ms)
    {
        Dictionary<string, float>? values;
        string? problem;
        long start = Stopwatch.GetTimestamp();
        try
        {
            values = RemoteConfigAnswer.Parse(body, out problem);
        }
        catch (Exception e)
        {
            ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            return $"{e.GetType().Name} escaped the parser: {e.Message}";
        }
        ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (values is null) return expected is null ? (problem is null ? "refused without a reason" : null) : $"refused ({problem}) a valid answer";
        if (expected is null) return "accepted an answer that is not one JSON object";
        // With equal counts, finding each expected key below also proves that the parser kept no
        // extra ones.
        if (values.Count != expected.Count) return $"kept {values.Count} values, the answer has {expected.Count} finite numbers";
        foreach (var (key, value) in expected)
        {
            // Values are compared exactly, so the parser must round to the same float as the
            // oracle, which reads a double and narrows it.
            if (!values.TryGetValue(key, out float got) || got != value) return $"\"{key}\" is {(values.ContainsKey(key) ? got : "absent")}, the answer says {value}";
        }
        return null;
    }

    private static byte[] Answer(Dictionary<string, float> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values) writer.WriteNumber(key, value);
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static IEnumerable<Dictionary<string, float>> Samples()
    {
        yield return new() { ["PlayerMoveForwardSpeed"] = 25f, ["PlayerXMoveSpeed"] = 0.2f, ["PlayerSideMoveSpeed"] = 60f };
        yield return new() { ["PlayerMoveForwardSpeed"] = 20f, ["PlayerXMoveSpeed"] = 0.1f, ["PlayerSideMoveSpeed"] = 55f, ["ClubDanceFloorCost"] = 150f, ["ClubLightsCost"] = 2500f };
        // Extremes of float: one more digit on the largest value makes it infinite, and the oracle
        // then drops that key.
        yield return new() { ["PlayerMoveForwardSpeed"] = -1.5e-7f, ["PlayerSideMoveSpeed"] = float.MaxValue, ["x"] = float.Epsilon };
        // An empty object is a valid answer with no values, not a refusal.
        yield return new();
    }
}
