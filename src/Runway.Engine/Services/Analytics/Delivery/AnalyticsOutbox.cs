namespace Runway.Engine;

/// <summary>
/// Events the collector has not acknowledged, in memory and in a file of the data folder, oldest first. The file is
/// rewritten whole after every change, so a kill at any moment leaves the last list or the one before it. At most
/// <see cref="Capacity"/> events are kept; past that the oldest are dropped, with a count in the log.
/// Shared by the background writer and sender; every member locks.
/// </summary>
internal sealed class AnalyticsOutbox
{
    public const string FileName = "analytics-outbox.json";

    /// <summary>About 500 levels of play offline, some 300 KB on disk.</summary>
    public const int Capacity = 1000;

    private const int MaxBytes = 4 << 20;

    private readonly object gate = new();
    private readonly List<QueuedEvent> events = new();
    private readonly string path;
    private bool writeFailureLogged;

    public AnalyticsOutbox(string path) => this.path = path;

    public int Count
    {
        get
        {
            lock (gate) return events.Count;
        }
    }

    /// <summary>Takes in what the file holds; a file that cannot be used is set aside and the outbox starts empty.</summary>
    public void Load()
    {
        var bytes = DataFolderFile.Read(path, MaxBytes, out string? problem);
        List<QueuedEvent>? stored = null;
        if (bytes is not null) stored = OutboxJson.Read(bytes, out problem);
        if (problem is not null)
            Debug.LogWarning($"analytics: the outbox {path} is unusable ({problem}); {DataFolderFile.SetAside(path)}; starting empty.");
        if (stored is null) return;
        lock (gate)
        {
            events.InsertRange(0, stored);
            DropOldest();
        }
    }

    public void Add(List<QueuedEvent> added)
    {
        lock (gate)
        {
            events.AddRange(added);
            DropOldest();
            Save();
        }
    }

    /// <summary>A copy of the oldest events, at most <paramref name="count"/>.</summary>
    public List<QueuedEvent> Oldest(int count)
    {
        lock (gate) return events.GetRange(0, Math.Min(count, events.Count));
    }

    /// <summary>Removes delivered events; those dropped meanwhile are simply gone already.</summary>
    public void Acknowledge(List<QueuedEvent> delivered)
    {
        var uids = delivered.Select(e => e.Uid).ToHashSet(StringComparer.Ordinal);
        lock (gate)
        {
            if (events.RemoveAll(e => uids.Contains(e.Uid)) > 0) Save();
        }
    }

    private void DropOldest()
    {
        int over = events.Count - Capacity;
        if (over <= 0) return;
        events.RemoveRange(0, over);
        Debug.LogWarning($"analytics: the outbox holds its limit of {Capacity} undelivered events; the {over} oldest were dropped.");
    }

    private void Save()
    {
        try
        {
            DataFolderFile.Write(path, OutboxJson.Write(events));
            writeFailureLogged = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Still queued in memory: delivered this session if the collector answers, lost only if the game stops first.
            if (!writeFailureLogged) Debug.LogWarning($"analytics: the outbox {path} cannot be written ({e.Message}).");
            writeFailureLogged = true;
        }
    }
}
