namespace Runway.Engine;

/// <summary>
/// How far the delivery has got: events raised, events in the outbox file, and whether it has been turned off.
/// Lets the main thread wait for the background (a flush at quit, the tests) without polling it.
/// </summary>
internal sealed class DeliveryProgress
{
    private readonly object gate = new();
    private long raised;
    private long persisted;
    private bool off;

    public bool IsOff
    {
        get
        {
            lock (gate) return off;
        }
    }

    /// <summary>Counts one raised event; false when the delivery is off and the event is not wanted.</summary>
    public bool TryRaise()
    {
        lock (gate)
        {
            if (off) return false;
            raised++;
            return true;
        }
    }

    public void Persisted(int count)
    {
        lock (gate)
        {
            persisted += count;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>What was raised counts as handled from now on, so a flush does not wait for it.</summary>
    public void TurnOff()
    {
        lock (gate)
        {
            off = true;
            persisted = raised;
            Monitor.PulseAll(gate);
        }
    }

    public void Changed()
    {
        lock (gate) Monitor.PulseAll(gate);
    }

    /// <summary>Waits until every raised event is in the outbox and the extra condition holds; false on timeout.</summary>
    public bool WaitPersisted(Func<bool> andThen, int timeoutMilliseconds)
    {
        long deadline = Environment.TickCount64 + timeoutMilliseconds;
        lock (gate)
        {
            while (persisted < raised || !andThen())
            {
                long left = deadline - Environment.TickCount64;
                if (left <= 0) return false;
                Monitor.Wait(gate, (int)Math.Min(left, 50));
            }
            return true;
        }
    }
}
