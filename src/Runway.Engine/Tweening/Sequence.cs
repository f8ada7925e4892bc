namespace Runway.Engine;

/// <summary>
/// Handle to a pooled sequence of tweens and callbacks on one timeline. An appended step starts after everything
/// before it (its delay counts inside the sequence), a joined step with the step added last, an inserted one at its
/// time. Steps are added before the sequence starts (the frame after it was made). An endless tween counts as one
/// loop inside a sequence. The sequence's ease is ignored.
/// </summary>
public readonly struct Sequence
{
    internal readonly int index;
    internal readonly int version;

    internal Sequence(int index, int version)
    {
        this.index = index;
        this.version = version;
    }

    public static implicit operator Tween(Sequence sequence) => new(sequence.index, sequence.version);

    public Sequence Append(Tween tween) => Add(tween, Placement.Append, 0f);

    public Sequence Join(Tween tween) => Add(tween, Placement.Join, 0f);

    public Sequence Insert(float time, Tween tween) => Add(tween, Placement.Insert, time);

    public Sequence AppendInterval(float interval)
    {
        if (SequenceBuilder.Open(this) is { } slot) SequenceBuilder.AddInterval(slot, interval);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        if (SequenceBuilder.Open(this) is { } slot) SequenceBuilder.AddCallback(slot, callback);
        return this;
    }

    public Sequence SetLoops(int count, LoopType loopType = LoopType.Restart)
    {
        ((Tween)this).SetLoops(count, loopType);
        return this;
    }

    public Sequence SetTarget(object target)
    {
        ((Tween)this).SetTarget(target);
        return this;
    }

    public Sequence OnStart(Action callback)
    {
        ((Tween)this).OnStart(callback);
        return this;
    }

    public Sequence OnComplete(Action callback)
    {
        ((Tween)this).OnComplete(callback);
        return this;
    }

    public void Kill(bool complete = false) => ((Tween)this).Kill(complete);

    public bool IsActive() => ((Tween)this).IsActive();

    private Sequence Add(Tween tween, Placement placement, float time)
    {
        if (SequenceBuilder.Open(this) is { } slot) SequenceBuilder.AddTween(slot, tween, placement, time);
        return this;
    }
}
