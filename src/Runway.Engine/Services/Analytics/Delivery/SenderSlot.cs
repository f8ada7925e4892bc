namespace Runway.Engine;

/// <summary>
/// The sender's hold on an <see cref="OtlpLogSender"/>: builds it on first use (with the install id), replaces one
/// whose request did not finish in time, and logs the first failure of each spell of failures.
/// </summary>
internal sealed class SenderSlot : IDisposable
{
    private readonly Uri logsUrl;
    private readonly string folder;
    private readonly DeliveryTiming timing;
    private OtlpLogSender? current;
    private string? installId;
    private bool failing;

    public SenderSlot(Uri logsUrl, string folder, DeliveryTiming timing)
    {
        this.logsUrl = logsUrl;
        this.folder = folder;
        this.timing = timing;
    }

    /// <summary>
    /// True when the collector acknowledged the round; <paramref name="retryIn"/> is only for the log line, which a
    /// stopped delivery does not write.
    /// </summary>
    public bool Send(List<QueuedEvent> round, TimeSpan retryIn, CancellationToken stopped)
    {
        string problem;
        try
        {
            if (TrySend(round, out problem))
            {
                if (failing && !stopped.IsCancellationRequested) Debug.Log($"analytics: the collector at {AnalyticsEndpoint.HostAndPort(logsUrl)} answers again.");
                failing = false;
                return true;
            }
        }
        catch (Exception e)
        {
            // The exporter's own faults cost a retry, like the network's.
            problem = e.Message;
            Dispose();
        }
        if (!failing && !stopped.IsCancellationRequested)
            Debug.LogWarning($"analytics: the collector at {AnalyticsEndpoint.HostAndPort(logsUrl)} did not take {round.Count} events ({problem}); "
                             + $"they stay in the outbox, retried from {retryIn.TotalSeconds:0.###} s on.");
        failing = true;
        return false;
    }

    public void Dispose()
    {
        current?.Dispose();
        current = null;
    }

    private bool TrySend(List<QueuedEvent> round, out string problem)
    {
        installId ??= InstallId.LoadOrCreate(folder);
        var sender = current ??= new OtlpLogSender(logsUrl, timing.RequestTimeout, installId, AppVersion.Current);
        bool delivered = sender.Send(round, out bool finished);
        problem = finished ? sender.Problem : "no answer in time";
        if (!finished) Dispose();
        return delivered;
    }
}
