namespace Runway.Engine;

/// <summary>
/// Sorts a pass's items by depth, ties by creation order, through one 64-bit key an item: the items themselves are
/// large, and a sort of them through a comparison moved and compared them far more often than this does. The order is
/// the comparison's: depths as <see cref="float.CompareTo(float)"/> orders them (NaN first, -0 equal to 0), and no two
/// items share a creation order.
/// </summary>
internal sealed class DrawOrder
{
    private ulong[] keys = new ulong[256];
    private int[] slots = new int[256];
    private DrawItem[] sorted = new DrawItem[256];

    public void NearestFirst(List<DrawItem> items) => Sort(items, farthestFirst: false);

    public void FarthestFirst(List<DrawItem> items) => Sort(items, farthestFirst: true);

    private void Sort(List<DrawItem> items, bool farthestFirst)
    {
        int n = items.Count;
        if (n < 2) return;
        Reserve(n);
        for (int i = 0; i < n; i++)
        {
            var item = items[i];
            uint depth = DepthKey(item.depth);
            if (farthestFirst) depth = ~depth;
            keys[i] = (ulong)depth << 32 | ((uint)item.order ^ 0x8000_0000u);
            slots[i] = i;
        }
        Array.Sort(keys, slots, 0, n);
        for (int i = 0; i < n; i++) sorted[i] = items[slots[i]];
        for (int i = 0; i < n; i++) items[i] = sorted[i];
        Array.Clear(sorted, 0, n);
    }

    /// <summary>A float's order as an unsigned integer's: negative ones flipped below positive ones, NaN below all.</summary>
    private static uint DepthKey(float depth)
    {
        if (float.IsNaN(depth)) return 0u;
        if (depth == 0f) depth = 0f;
        uint bits = BitConverter.SingleToUInt32Bits(depth);
        return (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
    }

    private void Reserve(int n)
    {
        if (n <= keys.Length) return;
        int size = Math.Max(n, keys.Length * 2);
        keys = new ulong[size];
        slots = new int[size];
        sorted = new DrawItem[size];
    }
}
