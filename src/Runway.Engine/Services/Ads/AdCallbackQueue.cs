namespace Runway.Engine;

/// <summary>
/// Notifications wait here until the end of the frame. The pending list is swapped out before delivery, so a
/// handler that asks for more (a show from a closed handler) gets its answer in the same drain.
/// </summary>
internal sealed class AdCallbackQueue
{
    private const int MaxRounds = 64;
    private List<AdCallback> pending = new();
    private List<AdCallback> delivering = new();

    public int Count => pending.Count;

    public void Enqueue(AdCallback callback) => pending.Add(callback);

    public void Drain(Action<AdCallback> deliver)
    {
        for (int round = 0; round < MaxRounds && pending.Count > 0; round++)
        {
            (pending, delivering) = (delivering, pending);
            for (int i = 0; i < delivering.Count; i++) DeliverSafely(deliver, delivering[i]);
            delivering.Clear();
        }
    }

    public void Clear()
    {
        pending.Clear();
        delivering.Clear();
    }

    private static void DeliverSafely(Action<AdCallback> deliver, AdCallback callback)
    {
        try
        {
            deliver(callback);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }
}
