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

    public TweenSlot this[int index] => slots[index];

    public int FreeCount => freeCount;

    /// <summary>Slots made so far, free or not: every index below it names one.</summary>
    public int CreatedCount => created;

    public TweenSlot Rent()
    {
        if (freeCount > 0) return slots[free[--freeCount]];
        if (created == slots.Length) Array.Resize(ref slots, created * 2);
        var slot = new TweenSlot(created);
        slots[created++] = slot;
        return slot;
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
