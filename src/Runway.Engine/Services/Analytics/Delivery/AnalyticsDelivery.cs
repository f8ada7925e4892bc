using System.Collections.Concurrent;

namespace Runway.Engine;

/// <summary>
/// Delivers progression events to an OpenTelemetry collector, at least once. The game's call only queues the event
/// in memory; a background writer puts it in the outbox file, and a background sender sends the outbox oldest first,
/// removing what the collector acknowledged. A failed round waits (1 s, doubling up to a minute) and is sent again,
/// so no frame ever waits for the network, and events survive being offline, restarts and kills.
/// The main thread touches only this class's queue: ids, version, files and the exporter are the background's work.
/// </summary>
internal sealed class AnalyticsDelivery
{
    private readonly ConcurrentQueue<RaisedEvent> incoming = new();
    private readonly SemaphoreSlim raised = new(0);
    private readonly SemaphoreSlim wake = new(0);
    private readonly CancellationTokenSource stop = new();
    private readonly DeliveryProgress progress = new();
    private readonly (string name, string text) endpoint;
    private readonly string folder;
    private readonly DeliveryTiming timing;
    private readonly AnalyticsOutbox outbox;

    /// <summary>The endpoint is checked on the background: parsing a URL costs a cold start several milliseconds.</summary>
    public AnalyticsDelivery((string name, string text) endpoint, string folder, DeliveryTiming timing)
    {
        this.endpoint = endpoint;
        this.folder = folder;
        this.timing = timing;
        outbox = new AnalyticsOutbox(Path.Combine(folder, AnalyticsOutbox.FileName));
        _ = Task.Run(RunAsync);
    }

    /// <summary>True once the endpoint turned out not to be a usable URL: events are then only kept in the local file.</summary>
    public bool IsOff => progress.IsOff;

    /// <summary>Main thread: returns at once.</summary>
    public void Enqueue(RaisedEvent e)
    {
        if (!progress.TryRaise()) return;
        incoming.Enqueue(e);
        raised.Release();
    }

    /// <summary>Waits until every event queued so far is in the outbox file (or failed to be written); false on timeout.</summary>
    public bool WaitPersisted(int timeoutMilliseconds) => progress.WaitPersisted(static () => true, timeoutMilliseconds);

    /// <summary>Waits until every event queued so far has been acknowledged; false on timeout. For tests.</summary>
    public bool WaitDelivered(int timeoutMilliseconds) => progress.WaitPersisted(() => outbox.Count == 0, timeoutMilliseconds);

    /// <summary>Events still queued are written to the outbox; nothing more is sent.</summary>
    public void Stop() => stop.Cancel();

    private async Task RunAsync()
    {
        try
        {
            if (AnalyticsEndpoint.Resolve(endpoint) is not { } logsUrl)
            {
                progress.TurnOff();
                return;
            }
            outbox.Load();
            var sending = Task.Run(() => SendLoopAsync(logsUrl));
            await PersistLoopAsync().ConfigureAwait(false);
            await sending.ConfigureAwait(false);
        }
        catch (Exception e)
        {
            // A fault of our own must not leave events piling up in memory, nor a quit waiting for them.
            Debug.LogWarning($"analytics: delivery stopped ({e.Message}); events are kept in the local file only.");
            progress.TurnOff();
        }
    }

    private async Task PersistLoopAsync()
    {
        string session = Guid.NewGuid().ToString("N");
        var batch = new List<QueuedEvent>();
        while (!stop.IsCancellationRequested)
        {
            try
            {
                await raised.WaitAsync(stop.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                // Stopped: what was raised before still goes to the outbox below.
            }
            batch.Clear();
            while (incoming.TryDequeue(out var e))
                batch.Add(new QueuedEvent(Guid.NewGuid().ToString("N"), e.Event.time, e.Event.status, e.Event.name, session, AppVersion.Current, e.Fields));
            if (batch.Count == 0) continue;
            outbox.Add(batch);
            progress.Persisted(batch.Count);
            wake.Release();
        }
    }

    private async Task SendLoopAsync(Uri logsUrl)
    {
        var sender = new SenderSlot(logsUrl, folder, timing);
        var delay = timing.RetryMin;
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var round = outbox.Oldest(OtlpLogSender.RoundSize);
                if (round.Count == 0)
                {
                    await wake.WaitAsync(stop.Token).ConfigureAwait(false);
                    continue;
                }
                if (sender.Send(round, delay, stop.Token))
                {
                    outbox.Acknowledge(round);
                    progress.Changed();
                    delay = timing.RetryMin;
                    continue;
                }
                await Task.Delay(delay, stop.Token).ConfigureAwait(false);
                delay = TimeSpan.FromTicks(Math.Min(delay.Ticks * 2, timing.RetryMax.Ticks));
            }
        }
        catch (OperationCanceledException) when (stop.IsCancellationRequested)
        {
            // Stopped: what is left stays in the outbox for the next run.
        }
        finally
        {
            sender.Dispose();
        }
    }
}
