namespace Runway.Engine;

/// <summary>
/// The enabled components of one kind, kept by the components themselves so drawing never searches the scene.
/// Read-only outside the engine; the order changes when one leaves.
/// </summary>
public sealed class ActiveSet<T> where T : Behaviour
{
    private readonly List<T> items = new();

    public int Count => items.Count;

    public T this[int index] => items[index];

    internal void Add(T item)
    {
        item.activeSlot = items.Count;
        items.Add(item);
    }

    /// <summary>The last one takes the leaver's place: a scene of thousands is switched off without a search per part.</summary>
    internal void Remove(T item)
    {
        int i = item.activeSlot;
        if (i < 0 || i >= items.Count || items[i] != item) return;
        var last = items[^1];
        items[i] = last;
        last.activeSlot = i;
        items.RemoveAt(items.Count - 1);
        item.activeSlot = -1;
    }

    internal void Clear()
    {
        foreach (var item in items) item.activeSlot = -1;
        items.Clear();
    }
}
