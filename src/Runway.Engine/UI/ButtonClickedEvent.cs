namespace Runway.Engine;

/// <summary>The listeners of a button's click. Listeners may add or remove listeners while it is raised.</summary>
public sealed class ButtonClickedEvent
{
    private readonly List<Action> listeners = new();
    private Action[] snapshot = new Action[4];

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener in the order added; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        int n = listeners.Count;
        if (snapshot.Length < n) snapshot = new Action[Math.Max(n, snapshot.Length * 2)];
        listeners.CopyTo(snapshot);
        for (int i = 0; i < n; i++)
        {
            try { snapshot[i](); }
            catch (Exception e) { Debug.LogException(e); }
            snapshot[i] = null!;
        }
    }

    /// <summary>The button this event belongs to; a copied button sees a foreign owner and takes its own copy.</summary>
    internal Button? owner;

    internal ButtonClickedEvent CopyFor(Button newOwner)
    {
        var copy = new ButtonClickedEvent { owner = newOwner };
        copy.listeners.AddRange(listeners);
        return copy;
    }
}
