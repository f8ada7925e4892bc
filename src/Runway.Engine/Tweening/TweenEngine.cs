namespace Runway.Engine;

/// <summary>
/// Runs every tween once per frame, after the routines, on scaled time. A tween made during a frame is first advanced
/// in the next frame's tween phase, by that frame's whole delta: it gets no partial step in the frame that made it.
/// Kills take effect at once (the handle goes stale); the slot returns to the pool at the end of the tween phase.
/// </summary>
internal static class TweenEngine
{
    private static readonly TweenPool pool = new();
    // The slots themselves, not their pool indexes: one lookup less per tween per frame. The pool owns every slot, so
    // the entries past the count keep nothing alive.
    private static TweenSlot[] active = new TweenSlot[64];
    private static int activeCount;
    // Whether a slot of the active list has stopped running since it was last compacted: most frames none has, and the
    // compaction's second walk over ten thousand slots read them all again.
    private static bool leftRunning;

    /// <summary>Tweens and sequences alive, nested ones included.</summary>
    public static int LiveCount { get; private set; }

    internal static TweenPool Pool => pool;

    public static TweenSlot Slot(int index) => pool[index];

    public static TweenSlot? Resolve(int index, int version) => pool.Resolve(index, version);

    /// <summary>A new running tween of the given kind, with default settings, in the active list.</summary>
    public static TweenSlot Create(TweenKind kind, float duration, object? target, EngineObject? owner)
    {
        var slot = pool.Rent();
        slot.Init(kind, duration > 0f ? duration : 0.0, Time.frameCount);
        slot.state = SlotState.Running;
        slot.extras.target = target;
        slot.extras.owner = owner;
        slot.extras.targetOwner = null;
        slot.inActiveList = true;
        if (activeCount == active.Length) Array.Resize(ref active, activeCount * 2);
        active[activeCount++] = slot;
        LiveCount++;
        return slot;
    }

    public static void Advance(float deltaTime)
    {
        if (deltaTime > 0f) Step(deltaTime, Time.frameCount);
        Compact();
    }

    private static void Step(double deltaTime, int frame)
    {
        int count = activeCount;
        for (int i = 0; i < count; i++)
        {
            var slot = active[i];
            if (slot.state != SlotState.Running || slot.createdFrame == frame) continue;
            int version = slot.version;
            slot.elapsed += deltaTime;
            TweenPlayer.Play(slot, slot.elapsed, PlayMode.Full);
            if (slot.completed && slot.version == version) Retire(slot);
        }
    }

    /// <summary>Kills a tween that runs on its own; with complete it first jumps to the end and fires its completion.</summary>
    public static void Kill(TweenSlot slot, bool complete)
    {
        if (slot.state != SlotState.Running) return;
        if (complete && !slot.completing && !slot.completed)
        {
            int version = slot.version;
            slot.completing = true;
            TweenPlayer.Play(slot, slot.elapsed, PlayMode.End);
            if (slot.version != version) return;
        }
        Retire(slot);
    }

    /// <summary>Stops a tween whose object is gone, without callbacks. A nested one just sits out the rest of its sequence.</summary>
    public static void Silence(TweenSlot slot)
    {
        if (slot.state == SlotState.Nested) slot.silenced = true;
        else Retire(slot);
    }

    public static int KillTarget(object? target, bool complete)
    {
        if (target is null) return 0;
        int count = activeCount;
        int killed = 0;
        for (int i = 0; i < count; i++)
        {
            var slot = active[i];
            if (slot.state != SlotState.Running || !ReferenceEquals(slot.extras.target, target)) continue;
            Kill(slot, complete);
            killed++;
        }
        return killed;
    }

    /// <summary>A running slot became part of a sequence: it leaves the active list at the next compaction.</summary>
    public static void Nest(TweenSlot slot)
    {
        slot.state = SlotState.Nested;
        leftRunning = true;
    }

    /// <summary>Kills everything without callbacks: a clean start, as at launch.</summary>
    public static void Reset()
    {
        pool.ReleaseAll();
        activeCount = 0;
        leftRunning = false;
        LiveCount = 0;
    }

    private static void Retire(TweenSlot slot)
    {
        if (slot.state != SlotState.Running && slot.state != SlotState.Nested) return;
        slot.version++;
        slot.state = SlotState.Killed;
        leftRunning = true;
        LiveCount--;
        if (slot.kind == TweenKind.Sequence) RetireChildren(slot.extras.sequence!);
        if (!slot.inActiveList) pool.Release(slot);
    }

    private static void RetireChildren(SequenceTimeline line)
    {
        for (int i = 0; i < line.count; i++)
        {
            ref var entry = ref line.entries[i];
            if (entry.child >= 0 && pool[entry.child].version == entry.childVersion) Retire(pool[entry.child]);
        }
    }

    /// <summary>Drops finished, killed and nested slots from the active list; killed ones go back to the pool.</summary>
    private static void Compact()
    {
        if (!leftRunning) return;
        leftRunning = false;
        int kept = 0;
        for (int i = 0; i < activeCount; i++)
        {
            var slot = active[i];
            if (slot.state == SlotState.Running)
            {
                active[kept++] = slot;
                continue;
            }
            slot.inActiveList = false;
            pool.Release(slot);
        }
        activeCount = kept;
    }
}
