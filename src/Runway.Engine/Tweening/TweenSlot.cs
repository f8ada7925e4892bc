using System.Numerics;

namespace Runway.Engine;

/// <summary>
/// One pooled tween or sequence. All kinds share the class, so the pool recycles any slot for any kind; only the
/// fields of the slot's kind are meaningful. The path and sequence buffers survive recycling.
/// </summary>
internal sealed class TweenSlot
{
    public TweenSlot(int index) => this.index = index;

    public readonly int index;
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

    public object? target;
    public EngineObject? owner;
    public EngineObject? targetOwner;
    /// <summary>The world's death count when both owners were last seen alive.</summary>
    public int ownersSeenAt;
    public Action? onStart;
    public Action? onUpdate;
    public Action? onComplete;
    public Action<float>? onFloat;

    public Transform? transform;
    public CanvasGroup? canvas;
    public Material? material;
    public bool local;
    public int axis;
    public Vector3 fromV;
    public Vector3 toV;
    public float fromF;
    public float toF;
    public Quaternion fromQ;
    public Quaternion toQ;
    public Quaternion deltaQ;
    public int lobes;
    public float elasticity;

    public PathCurve? path;
    public SequenceTimeline? sequence;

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
        target = null;
        owner = targetOwner = null;
        onStart = onUpdate = onComplete = null;
        onFloat = null;
        transform = null;
        canvas = null;
        material = null;
        sequence?.Clear();
    }
}
