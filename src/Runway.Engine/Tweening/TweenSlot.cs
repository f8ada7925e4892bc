using System.Numerics;

namespace Runway.Engine;

/// <summary>
/// One pooled tween or sequence. All kinds share the class, so the pool recycles any slot for any kind; only the
/// fields of the slot's kind are meaningful. The slot holds what a running tween's step reads, 128 bytes with the
/// object's header; the rest lives in its extras, so ten thousand moving tweens touch half the memory.
/// </summary>
internal sealed class TweenSlot
{
    public TweenSlot(int index, TweenSlotExtras extras)
    {
        this.index = index;
        this.extras = extras;
    }

    public readonly int index;
    public readonly TweenSlotExtras extras;
    public int version = 1;
    public SlotState state;
    public bool inActiveList;
    public int createdFrame;

    public TweenKind kind;
    public Ease ease;
    public double delay;
    public double duration;
    public double elapsed;
    public int loops;
    public LoopType loopType;

    public bool started;
    public bool valuesRead;
    public bool completed;
    public bool completing;
    public bool silenced;

    /// <summary>The world's death count when both owners (in the extras) were last seen alive.</summary>
    public int ownersSeenAt;
    public Action? onUpdate;

    public Transform? transform;
    public bool local;
    public sbyte axis;
    public Vector3 fromV;
    public Vector3 toV;
    public float fromF;
    public float toF;

    /// <summary>Fresh settings for a new tween of the given kind.</summary>
    public void Init(TweenKind newKind, double newDuration, int frame)
    {
        kind = newKind;
        duration = newDuration;
        createdFrame = frame;
        ease = Ease.OutQuad;
        loops = 1;
        loopType = LoopType.Restart;
        delay = elapsed = 0;
        started = valuesRead = completed = completing = silenced = false;
        axis = -1;
        local = false;
        ownersSeenAt = -1;
    }

    /// <summary>Drops every reference so a free slot keeps nothing alive.</summary>
    public void Clear()
    {
        onUpdate = null;
        transform = null;
        extras.Clear();
    }
}
