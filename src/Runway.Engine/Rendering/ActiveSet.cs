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

    internal void Add(T item) => items.Add(item);

    internal void Remove(T item)
    {
        int i = items.IndexOf(item);
        if (i < 0) return;
        items[i] = items[^1];
        items.RemoveAt(items.Count - 1);
    }

    internal void Clear() => items.Clear();
}
