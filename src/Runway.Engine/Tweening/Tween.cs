namespace Runway.Engine;

/// <summary>
/// Handle to a pooled tween. Copy it freely; once the tween has ended or been killed every call on it does nothing.
/// Timing settings (delay, loops) count only before the tween starts and before it joins a sequence; a tween inside
/// a sequence belongs to it and cannot be killed or completed on its own.
/// </summary>
public readonly struct Tween
{
    internal readonly int index;
    internal readonly int version;

    internal Tween(int index, int version)
    {
        this.index = index;
        this.version = version;
    }

    internal TweenSlot? Slot => TweenEngine.Resolve(index, version);

    public Tween SetEase(Ease ease)
    {
        if (Slot is { } slot) slot.ease = ease;
        return this;
    }

    public Tween SetDelay(float delay)
    {
        if (Retimable() is { } slot) slot.delay = delay > 0f ? delay : 0.0;
        return this;
    }

    /// <summary>Plays count times; -1 (any negative count) loops forever. 0 counts as 1.</summary>
    public Tween SetLoops(int count, LoopType loopType = LoopType.Restart)
    {
        if (Retimable() is not { } slot) return this;
        slot.loops = count < 0 ? -1 : Math.Max(1, count);
        slot.loopType = loopType;
        return this;
    }

    /// <summary>What <see cref="Tweens.KillTarget"/> finds this tween by. A destroyed target object stops the tween.</summary>
    public Tween SetTarget(object target)
    {
        if (Slot is not { } slot) return this;
        slot.extras.target = target;
        slot.extras.targetOwner = target switch
        {
            EngineObject obj => obj,
            Transform t => t.gameObject,
            _ => null,
        };
        slot.ownersSeenAt = -1;
        return this;
    }

    /// <summary>Fires once the delay has passed, when the start values have been read.</summary>
    public Tween OnStart(Action callback)
    {
        if (Slot is { } slot) slot.extras.onStart = callback;
        return this;
    }

    /// <summary>Fires after every step that wrote a value.</summary>
    public Tween OnUpdate(Action callback)
    {
        if (Slot is { } slot) slot.onUpdate = callback;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        if (Slot is { } slot) slot.extras.onComplete = callback;
        return this;
    }

    /// <summary>Stops the tween where it is; with complete, first jumps to the end state and fires the completion.</summary>
    public void Kill(bool complete = false)
    {
        if (Slot is { } slot) TweenEngine.Kill(slot, complete);
    }

    public void Complete() => Kill(true);

    public bool IsActive() => Slot is not null;

    private TweenSlot? Retimable() => Slot is { state: SlotState.Running, started: false } slot ? slot : null;
}
