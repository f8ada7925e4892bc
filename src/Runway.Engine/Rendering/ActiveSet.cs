namespace Runway.Engine;

/// <summary>The enabled components of one kind, kept by the components themselves so drawing never searches the scene.</summary>
internal sealed class ActiveSet<T> where T : Behaviour
{
    private readonly List<T> items = new();

    public int Count => items.Count;

    public T this[int index] => items[index];

    public void Add(T item) => items.Add(item);

    public void Remove(T item)
    {
        int i = items.IndexOf(item);
        if (i < 0) return;
        items[i] = items[^1];
        items.RemoveAt(items.Count - 1);
    }

    public void Clear() => items.Clear();
}
