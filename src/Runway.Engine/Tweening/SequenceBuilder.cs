/*
 * Checks and applies each step that a Sequence handle adds. The handle calls Open first and passes
 * the slot on only when it is not null, so the Add methods do not check the sequence again.
 */
namespace Runway.Engine;

/// <summary>Adds steps to a sequence that has not started yet; misuse is logged and ignored, a stale handle ignored quietly.</summary>
internal static class SequenceBuilder
{
    public static TweenSlot? Open(Sequence sequence)
    {
        var slot = TweenEngine.Resolve(sequence.index, sequence.version);
        if (slot is null) return null;
        if (slot.state == SlotState.Running && !slot.valuesRead) return slot;
        Debug.LogWarning("A sequence that has started or sits in another sequence takes no more steps.");
        return null;
    }

    public static void AddTween(TweenSlot sequence, Tween tween, Placement placement, float time)
    {
        var child = tween.Slot;
        if (child is null) return;
        // Refuses the sequence itself as its own step, and a tween that is not running on its own
        // or has already started.
        if (child == sequence || child.state != SlotState.Running || child.started)
        {
            Debug.LogWarning("Only a tween that has not started and is in no sequence can join one.");
            return;
        }
        TweenEngine.Nest(child);
        // An endless tween would give the timeline no end, so its loop count becomes 1 before the
        // timeline takes it.
        if (child.loops < 1) child.loops = 1;
        sequence.extras.sequence!.AddTween(child, placement, time);
        // The slot keeps its own copy of the timeline's length, refreshed after each tween or
        // interval.
        sequence.duration = sequence.extras.sequence.length;
    }

    public static void AddInterval(TweenSlot sequence, float interval)
    {
        sequence.extras.sequence!.AddInterval(interval);
        sequence.duration = sequence.extras.sequence.length;
    }

    public static void AddCallback(TweenSlot sequence, Action callback) => sequence.extras.sequence!.AddCallback(callback);
}
