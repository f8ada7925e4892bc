namespace Runway.Engine;

/// <summary>
/// The layout of a sequence: its steps with their start times, and once it starts, the sorted moments at which any
/// step starts or ends, so that a frame crossing several of them visits each in time order.
/// </summary>
internal sealed class SequenceTimeline
{
    public SequenceEntry[] entries = new SequenceEntry[8];
    public int count;
    public double[] events = new double[16];
    public int eventCount;

    /// <summary>End of the last step: where the next appended step goes.</summary>
    public double length;

    /// <summary>When the step appended (or inserted) last starts moving, after its delay: where a joined step goes.</summary>
    public double lastStart;

    /// <summary>The loop and the position in it that the steps were last brought to (-1: not yet in this loop).</summary>
    public int loop;
    public double position = -1;

    public void AddTween(TweenSlot child, Placement placement, double time)
    {
        double start = placement switch
        {
            Placement.Append => length,
            Placement.Join => lastStart,
            _ => Math.Max(0, time),
        };
        double span = child.delay + child.duration * child.loops;
        Add(new SequenceEntry { start = start, child = child.index, childVersion = child.version });
        // Joined steps start with the appended step itself, not with its delay.
        if (placement != Placement.Join) lastStart = start + child.delay;
        length = Math.Max(length, start + span);
    }

    public void AddCallback(Action callback) => Add(new SequenceEntry { start = length, child = -1, callback = callback });

    public void AddInterval(double interval) => length += Math.Max(0, interval);

    /// <summary>Collects and sorts the moments at which steps start (after their delay) and end.</summary>
    public void Freeze()
    {
        eventCount = 0;
        for (int i = 0; i < count; i++)
        {
            ref var entry = ref entries[i];
            AddEvent(entry.start);
            if (entry.child < 0) continue;
            var child = TweenEngine.Slot(entry.child);
            AddEvent(entry.start + child.delay);
            AddEvent(entry.start + child.delay + child.duration * child.loops);
        }
        Array.Sort(events, 0, eventCount);
    }

    public void Clear()
    {
        for (int i = 0; i < count; i++) entries[i].callback = null;
        count = 0;
        eventCount = 0;
        length = 0;
        lastStart = 0;
        loop = 0;
        position = -1;
    }

    private void Add(SequenceEntry entry)
    {
        if (count == entries.Length) Array.Resize(ref entries, count * 2);
        entries[count++] = entry;
    }

    private void AddEvent(double time)
    {
        if (eventCount == events.Length) Array.Resize(ref events, eventCount * 2);
        events[eventCount++] = time;
    }
}
