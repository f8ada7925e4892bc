namespace Runway.Engine;

/// <summary>
/// The desktop stand-in of the analytics service. Once initialised it records progression events: each goes to an
/// in-memory list of recent events and, on a background writer, as one JSON line to analytics.jsonl in the data
/// directory. When a collector endpoint is set (<c>RUNWAY_ANALYTICS_ENDPOINT</c>, else the standard
/// <c>OTEL_EXPORTER_OTLP_ENDPOINT</c>), each event is also delivered there as an OpenTelemetry log record, at least
/// once, through an outbox in the data directory. Calls come from the main thread and return at once.
/// </summary>
public static class AnalyticsService
{
    public const string FileName = "analytics.jsonl";

    /// <summary>The collector's base URL for this game; wins over <see cref="StandardEndpointSetting"/>.</summary>
    public const string EndpointSetting = "RUNWAY_ANALYTICS_ENDPOINT";

    /// <summary>The standard OpenTelemetry setting for the collector's base URL.</summary>
    public const string StandardEndpointSetting = "OTEL_EXPORTER_OTLP_ENDPOINT";

    /// <summary>Events not yet acknowledged by the collector, in the data directory.</summary>
    public const string OutboxFileName = AnalyticsOutbox.FileName;

    /// <summary>How many of the latest events <see cref="GetRecentEvents"/> keeps.</summary>
    public const int RecentCapacity = 256;

    private static readonly AnalyticsFileWriter writer = new();
    private static readonly Queue<ProgressionEvent> recent = new();
    private static readonly EventField[] NoFields = Array.Empty<EventField>();
    private static string? filePath;
    private static bool earlyEventLogged;
    private static AnalyticsDelivery? delivery;

    public static bool IsInitialized => filePath is not null;

    /// <summary>True while events are also delivered to a collector (from initialising until a bad endpoint is found).</summary>
    public static bool IsDelivering => delivery is { IsOff: false };

    /// <summary>Retry and timeout of the delivery started by the next <see cref="Initialize"/> (tests shorten them).</summary>
    internal static DeliveryTiming Timing { get; set; } = DeliveryTiming.Default;

    /// <summary>Starts recording into the current data directory, and delivering when an endpoint is set. A second call is ignored.</summary>
    public static void Initialize()
    {
        if (IsInitialized) return;
        writer.BeginSession();
        string folder = DataFolder.Path;
        filePath = Path.Combine(folder, FileName);
        if (AnalyticsEndpoint.Setting() is { } endpoint) delivery = new AnalyticsDelivery(endpoint, folder, Timing);
    }

    /// <summary>Records one event; before <see cref="Initialize"/> it is dropped (with one log line).</summary>
    public static void NewProgressionEvent(ProgressionStatus status, string name) => NewProgressionEvent(status, name, null);

    /// <summary>The same, with whole numbers that only the collector receives (the file keeps time, status and name).</summary>
    public static void NewProgressionEvent(ProgressionStatus status, string name, IReadOnlyList<EventField>? fields)
    {
        // The advertising network paces its interstitials by the app's progression, recorded or not.
        InterstitialPacing.Progression(status);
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
        delivery?.Enqueue(new RaisedEvent(e, fields is null ? NoFields : fields.ToArray()));
    }

    /// <summary>Adds the latest recorded events, oldest first, to the list.</summary>
    public static void GetRecentEvents(List<ProgressionEvent> results) => results.AddRange(recent);

    /// <summary>
    /// Waits until every event recorded so far is in the file (or dropped) and, when delivering, in the outbox;
    /// false on timeout. It never waits for the collector. For tests and shutdown.
    /// </summary>
    public static bool Flush(int timeoutMilliseconds = 5000)
    {
        long deadline = Environment.TickCount64 + timeoutMilliseconds;
        bool written = writer.WaitIdle(timeoutMilliseconds);
        int left = (int)Math.Max(0, deadline - Environment.TickCount64);
        return (delivery?.WaitPersisted(left) ?? true) && written;
    }

    /// <summary>Waits until the collector has acknowledged every event so far; false on timeout or when not delivering. For tests.</summary>
    internal static bool WaitDelivered(int timeoutMilliseconds) => delivery?.WaitDelivered(timeoutMilliseconds) ?? false;

    /// <summary>A clean process: not initialised, nothing recent, no delivery. Events already queued are still written.</summary>
    internal static void Reset()
    {
        filePath = null;
        earlyEventLogged = false;
        recent.Clear();
        delivery?.Stop();
        delivery = null;
        Timing = DeliveryTiming.Default;
        AnalyticsEndpoint.Forget();
    }
}
