namespace Runway.Engine;

/// <summary>
/// The desktop stand-in of the analytics service. Once initialised it records progression events: each goes to an
/// in-memory list of recent events and, on a background writer, as one JSON line to analytics.jsonl in the data
/// directory. Calls come from the main thread and return at once.
/// </summary>
public static class AnalyticsService
{
    public const string FileName = "analytics.jsonl";

    /// <summary>How many of the latest events <see cref="GetRecentEvents"/> keeps.</summary>
    public const int RecentCapacity = 256;

    private static readonly AnalyticsFileWriter writer = new();
    private static readonly Queue<ProgressionEvent> recent = new();
    private static string? filePath;
    private static bool earlyEventLogged;

    public static bool IsInitialized => filePath is not null;

    /// <summary>Starts recording into the current data directory. A second call is ignored.</summary>
    public static void Initialize()
    {
        if (IsInitialized) return;
        writer.BeginSession();
        filePath = Path.Combine(DataFolder.Path, FileName);
    }

    /// <summary>Records one event; before <see cref="Initialize"/> it is dropped (with one log line).</summary>
    public static void NewProgressionEvent(ProgressionStatus status, string name)
    {
        if (filePath is null)
        {
            if (!earlyEventLogged) Debug.LogWarning("analytics: an event was sent before the service was initialised; it is dropped");
            earlyEventLogged = true;
            return;
        }
        var e = new ProgressionEvent(DateTime.UtcNow, status, name);
        if (recent.Count == RecentCapacity) recent.Dequeue();
        recent.Enqueue(e);
        writer.Enqueue(filePath, e);
    }

    /// <summary>Adds the latest recorded events, oldest first, to the list.</summary>
    public static void GetRecentEvents(List<ProgressionEvent> results) => results.AddRange(recent);

    /// <summary>Waits until every event recorded so far is in the file (or dropped); false on timeout. For tests and shutdown.</summary>
    public static bool Flush(int timeoutMilliseconds = 5000) => writer.WaitIdle(timeoutMilliseconds);

    /// <summary>A clean process: not initialised, nothing recent. Events already queued are still written.</summary>
    internal static void Reset()
    {
        filePath = null;
        earlyEventLogged = false;
        recent.Clear();
    }
}
