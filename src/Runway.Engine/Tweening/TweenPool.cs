namespace Runway.Engine;

/// <summary>
/// The slots every tween and sequence lives in. A handle is an index plus the version the slot had when it was handed
/// out; the version changes when the tween dies, so an old handle never reaches the slot's next tween.
/// </summary>
internal sealed class TweenPool
{
    private TweenSlot[] slots = new TweenSlot[64];
    private int[] free = new int[64];
    private int freeCount;
    private int created;

    private const int Batch = 64;

    public TweenSlot this[int index] => slots[index];

    public int FreeCount => freeCount;

    /// <summary>Slots made so far, free or not: every index below it names one.</summary>
    public int CreatedCount => created;

    public TweenSlot Rent()
    {
        if (freeCount == 0) Grow();
        return slots[free[--freeCount]];
    }

    /// <summary>
    /// Makes a batch of slots at once, so they lie side by side in memory whatever the game allocates between its
    /// tweens; their extras are made first, apart from them. Pushed highest first, so they are handed out in order.
    /// </summary>
    private void Grow()
    {
        if (created + Batch > slots.Length) Array.Resize(ref slots, slots.Length * 2);
        if (free.Length < Batch) Array.Resize(ref free, Batch);
        var extras = new TweenSlotExtras[Batch];
        for (int i = 0; i < Batch; i++) extras[i] = new TweenSlotExtras();
        for (int i = 0; i < Batch; i++) slots[created + i] = new TweenSlot(created + i, extras[i]);
        for (int i = Batch - 1; i >= 0; i--) free[freeCount++] = created + i;
        created += Batch;
    }

    /// <summary>Takes back a killed slot. Anything else (a live slot, a second return) is ignored.</summary>
    public void Release(TweenSlot slot)
    {
        if (slot.state != SlotState.Killed) return;
        slot.Clear();
        slot.state = SlotState.Free;
        slot.inActiveList = false;
        if (freeCount == free.Length) Array.Resize(ref free, free.Length * 2);
        free[freeCount++] = slot.index;
    }

    /// <summary>The live slot a handle names, or null when the handle is stale or empty.</summary>
    public TweenSlot? Resolve(int index, int version)
    {
        if ((uint)index >= (uint)created) return null;
        var slot = slots[index];
        bool live = slot.state == SlotState.Running || slot.state == SlotState.Nested;
        return live && slot.version == version ? slot : null;
    }

    /// <summary>Kills every slot without callbacks and frees it; handed-out handles all go stale.</summary>
    public void ReleaseAll()
    {
        for (int i = 0; i < created; i++)
        {
            var slot = slots[i];
            if (slot.state == SlotState.Free) continue;
            if (slot.state != SlotState.Killed) slot.version++;
            slot.state = SlotState.Killed;
            Release(slot);
        }
    }
}
