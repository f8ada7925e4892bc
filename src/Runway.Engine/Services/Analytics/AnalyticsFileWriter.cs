using System.Text;
using System.Threading.Channels;

namespace Runway.Engine;

/// <summary>
/// Appends event lines to files on one background worker, so that the game's call returns at once. A file that
/// cannot be written costs the events of that moment and one log line per session, never an exception.
/// </summary>
internal sealed class AnalyticsFileWriter
{
    private readonly Channel<(string Path, ProgressionEvent Event)> channel =
        Channel.CreateUnbounded<(string, ProgressionEvent)>(new UnboundedChannelOptions { SingleReader = true });
    private readonly object gate = new();
    private readonly List<string> batch = new();
    private int pending;
    private int session;
    private int failureLoggedSession = -1;

    public AnalyticsFileWriter() => _ = Task.Run(WorkAsync);

    /// <summary>A new session may log its own first failure.</summary>
    public void BeginSession()
    {
        lock (gate) session++;
    }

    public void Enqueue(string path, ProgressionEvent e)
    {
        lock (gate) pending++;
        channel.Writer.TryWrite((path, e));
    }

    /// <summary>Waits until everything queued so far is written or dropped; false on timeout.</summary>
    public bool WaitIdle(int timeoutMilliseconds)
    {
        var deadline = Environment.TickCount64 + timeoutMilliseconds;
        lock (gate)
        {
            while (pending > 0)
            {
                long left = deadline - Environment.TickCount64;
                if (left <= 0 || !Monitor.Wait(gate, (int)left)) return pending == 0;
            }
            return true;
        }
    }

    private async Task WorkAsync()
    {
        var reader = channel.Reader;
        while (await reader.WaitToReadAsync().ConfigureAwait(false))
        {
            while (reader.TryRead(out var first)) WriteBatch(first, reader);
        }
    }

    /// <summary>Writes the item and every queued item after it for the same file with one open.</summary>
    private void WriteBatch((string Path, ProgressionEvent Event) first, ChannelReader<(string Path, ProgressionEvent Event)> reader)
    {
        batch.Clear();
        batch.Add(first.Event.ToJsonLine());
        while (reader.TryPeek(out var next) && next.Path == first.Path && reader.TryRead(out next)) batch.Add(next.Event.ToJsonLine());
        Append(first.Path, batch);
        lock (gate)
        {
            pending -= batch.Count;
            Monitor.PulseAll(gate);
        }
    }

    private void Append(string path, List<string> lines)
    {
        try
        {
            var text = new StringBuilder();
            foreach (var line in lines) text.Append(line).Append('\n');
            SafeFile.Append(path, Encoding.UTF8.GetBytes(text.ToString()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            LogFailureOnce(path, e);
        }
    }

    private void LogFailureOnce(string path, Exception e)
    {
        lock (gate)
        {
            if (failureLoggedSession == session) return;
            failureLoggedSession = session;
        }
        Debug.LogWarning($"analytics: events cannot be written to {path} ({e.Message}); they are dropped");
    }
}
