namespace Runway.Engine;

/// <summary>A finished fetch waiting for the main thread. Its values are never changed once it is made.</summary>
internal sealed class FetchResult
{
    private static readonly Dictionary<string, float> NoValues = new();

    public FetchResult(int generation, ConfigRequestStatus status, Dictionary<string, float>? values, string? problem,
        ConfigOrigin origin = ConfigOrigin.Remote)
    {
        Generation = generation;
        Status = status;
        Values = values ?? NoValues;
        Problem = problem;
        Origin = status == ConfigRequestStatus.Success ? origin : ConfigOrigin.Default;
    }

    /// <summary>The service's generation when the fetch started; a reset since then discards the result.</summary>
    public int Generation { get; }

    public ConfigRequestStatus Status { get; }

    public Dictionary<string, float> Values { get; }

    /// <summary>Why the fetch failed, for the log; null when there is nothing to say.</summary>
    public string? Problem { get; }

    /// <summary>Remote for a fresh answer, Cached for a kept one standing in for a failed fetch, else Default.</summary>
    public ConfigOrigin Origin { get; }

    public static FetchResult Failed(int generation, string? problem) => new(generation, ConfigRequestStatus.Failed, null, problem);

    public FetchResult WithGeneration(int generation) => new(generation, Status, Values, Problem, Origin);
}
