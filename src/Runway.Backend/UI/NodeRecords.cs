namespace Runway.Backend.UI;

/// <summary>One record per place in the draw list; a node that moves to another place is painted anew there.</summary>
internal sealed class NodeRecords
{
    private readonly List<NodeRecord> records = new();
    private int count;

    public NodeRecord this[int index] => records[index];

    /// <summary>Makes room for a draw list of this length; true when the length changed.</summary>
    public bool Resize(int length)
    {
        while (records.Count < length) records.Add(new NodeRecord());
        // Records past the end let go of their nodes, and start afresh when the list grows back.
        for (int i = length; i < count; i++) records[i].Forget();
        bool changed = length != count;
        count = length;
        return changed;
    }

    public void Forget()
    {
        foreach (var record in records) record.Forget();
        count = 0;
    }
}
