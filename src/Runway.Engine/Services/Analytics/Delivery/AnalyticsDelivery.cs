using System.Threading.Channels;

namespace Runway.Engine;

/// <summary>
/// Delivers progression events to an OpenTelemetry collector, at least once. The game's call only queues the event
/// in memory; a background writer puts it in the outbox file, and a background sender sends the outbox oldest first,
/// removing what the collector acknowledged. A failed round waits (1 s, doubling up to a minute) and is sent again,
/// so no frame ever waits for the network, and events survive being offline, restarts and kills.
/// Only this class is touched on the main thread: the exporter's assemblies load on the sender, when first needed.
/// </summary>
internal sealed class AnalyticsDelivery
{
    private readonly Channel<QueuedEvent> incoming = Channel.CreateUnbounded<QueuedEvent>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Channel<bool> wake = Channel.CreateBounded<bool>(new BoundedChannelOptions(1) { FullMode = BoundedChannelFullMode.DropWrite });
    private readonly CancellationTokenSource stop = new();
    private readonly object gate = new();
    private readonly Uri logsUrl;
    private readonly string folder;
    private readonly DeliveryTiming timing;
    private readonly AnalyticsOutbox outbox;
    private long queued;
    private long persisted;

    public AnalyticsDelivery(Uri logsUrl, string folder, DeliveryTiming timing)
    {
        this.logsUrl = logsUrl;
        this.folder = folder;
        this.timing = timing;
        outbox = new AnalyticsOutbox(Path.Combine(folder, AnalyticsOutbox.FileName));
        Session = Guid.NewGuid().ToString("N");
        _ = Task.Run(RunAsync);
    }

    /// <summary>This run of the game, sent with each of its events.</summary>
    public string Session { get; }

    /// <summary>Main thread: returns at once.</summary>
    public void Enqueue(QueuedEvent e)
    {
        lock (gate) queued++;
        incoming.Writer.TryWrite(e);
    }

    /// <summary>Waits until every event queued so far is in the outbox file (or failed to be written); false on timeout.</summary>
    public bool WaitPersisted(int timeoutMilliseconds) => WaitFor(() => persisted >= queued, timeoutMilliseconds);

    /// <summary>Waits until every event queued so far has been acknowledged; false on timeout. For tests.</summary>
    public bool WaitDelivered(int timeoutMilliseconds) => WaitFor(() => persisted >= queued && outbox.Count == 0, timeoutMilliseconds);

    /// <summary>Events still queued are written to the outbox; nothing more is sent.</summary>
    public void Stop()
    {
        incoming.Writer.TryComplete();
        stop.Cancel();
    }

    private bool WaitFor(Func<bool> done, int timeoutMilliseconds)
    {
        long deadline = Environment.TickCount64 + timeoutMilliseconds;
        lock (gate)
        {
            while (!done())
            {
                long left = deadline - Environment.TickCount64;
                if (left <= 0) return false;
                Monitor.Wait(gate, (int)Math.Min(left, 50));
            }
            return true;
        }
    }

    private void Changed()
    {
        lock (gate) Monitor.PulseAll(gate);
    }

    private async Task RunAsync()
    {
        outbox.Load();
        var sending = Task.Run(SendLoopAsync);
        await PersistLoopAsync().ConfigureAwait(false);
        await sending.ConfigureAwait(false);
    }

    private async Task PersistLoopAsync()
    {
        var batch = new List<QueuedEvent>();
        var reader = incoming.Reader;
        while (await reader.WaitToReadAsync().ConfigureAwait(false))
        {
            batch.Clear();
            while (reader.TryRead(out var e)) batch.Add(e);
            outbox.Add(batch);
            lock (gate) persisted += batch.Count;
            Changed();
            wake.Writer.TryWrite(true);
        }
    }

    private async Task SendLoopAsync()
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
                    await wake.Reader.ReadAsync(stop.Token).ConfigureAwait(false);
                    continue;
                }
                if (sender.Send(round, delay, stop.Token))
                {
                    outbox.Acknowledge(round);
                    Changed();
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
