using System.Runtime.CompilerServices;

namespace Runway.Engine;

/// <summary>
/// Moves one tween to a point of its own time (delay included): starts it once the delay has passed, writes its
/// value, fires its callbacks. Every callback may kill anything, the tween itself included, so the slot's version is
/// checked after each one and the move stops as soon as it changed.
/// </summary>
internal static class TweenPlayer
{
    /// <summary>Time slack, so that frame sums like 18 x 1/60 count as reaching 0.3 s.</summary>
    public const double Epsilon = 1e-6;

    public static void Play(TweenSlot slot, double time, PlayMode mode)
    {
        if (slot.completed || slot.silenced) return;
        int version = slot.version;
        if (!slot.started && !Begin(slot, time, mode == PlayMode.End)) return;
        if (!OwnersStillAlive(slot))
        {
            TweenEngine.Silence(slot);
            return;
        }
        Locate(slot, time - slot.delay, mode == PlayMode.End, out int loop, out double position, out bool done);
        if (mode == PlayMode.Boundary && !done) return;
        Render(slot, loop, position);
        if (slot.version != version) return;
        if (mode != PlayMode.End && !Invoke(slot, slot.onUpdate, version)) return;
        if (!done) return;
        slot.completed = true;
        Invoke(slot, slot.extras.onComplete, version);
    }

    /// <summary>Writes the value at a point of the tween's time, firing nothing (a sequence playing backwards).</summary>
    public static void Seek(TweenSlot slot, double time)
    {
        if (!slot.valuesRead || slot.silenced || !OwnersAlive(slot)) return;
        double span = slot.duration * Math.Max(1, slot.loops);
        Locate(slot, Math.Clamp(time - slot.delay, 0, span), false, out int loop, out double position, out _);
        Render(slot, loop, position);
    }

    /// <summary>Runs a callback; false when the tween died during it.</summary>
    public static bool Invoke(TweenSlot slot, Action? callback, int version)
    {
        if (callback is null) return slot.version == version;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
        return slot.version == version;
    }

    private static bool Begin(TweenSlot slot, double time, bool force)
    {
        // Owners first: a tween still in its delay must not keep a destroyed scene alive until the delay ends.
        if (!OwnersAlive(slot))
        {
            TweenEngine.Silence(slot);
            return false;
        }
        if (!force && time < slot.delay - Epsilon) return false;
        int version = slot.version;
        slot.started = true;
        if (!slot.valuesRead)
        {
            slot.valuesRead = true;
            TweenValues.Capture(slot);
        }
        return Invoke(slot, slot.extras.onStart, version);
    }

    /// <summary>Owners die only by a destroy: while none has happened since they were last seen alive, they still are.</summary>
    private static bool OwnersStillAlive(TweenSlot slot)
    {
        int deaths = World.Deaths;
        if (slot.ownersSeenAt == deaths) return true;
        if (!OwnersAlive(slot)) return false;
        slot.ownersSeenAt = deaths;
        return true;
    }

    private static bool OwnersAlive(TweenSlot slot)
    {
        var extras = slot.extras;
        return (extras.owner is null || extras.owner.IsAlive()) && (extras.targetOwner is null || extras.targetOwner.IsAlive());
    }

    /// <summary>Splits time after the delay into a loop index and a position inside that loop.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Locate(TweenSlot slot, double time, bool toEnd, out int loop, out double position, out bool done)
    {
        double length = slot.duration;
        position = length;
        done = true;
        loop = 0;
        if (length <= Epsilon) return;
        bool finite = slot.loops > 0;
        double passed = Math.Max(0, Math.Floor((time + Epsilon) / length));
        if (toEnd || (finite && passed >= slot.loops))
        {
            loop = finite ? slot.loops - 1 : LoopIndex(Math.Floor(Math.Max(0, time) / length));
            return;
        }
        loop = LoopIndex(passed);
        position = Math.Clamp(time - passed * length, 0, length);
        done = false;
    }

    private static int LoopIndex(double loops) => (int)Math.Min(loops, int.MaxValue - 1);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Render(TweenSlot slot, int loop, double position)
    {
        if (slot.kind == TweenKind.Sequence)
        {
            SequencePlayer.Drive(slot, loop, position);
            return;
        }
        float fraction = slot.duration <= Epsilon ? 1f : (float)(position / slot.duration);
        bool backwards = slot.loopType == LoopType.Yoyo && (loop & 1) == 1;
        float eased = Easing.Evaluate(slot.ease, backwards ? 1f - fraction : fraction);
        float amount = slot.loopType == LoopType.Incremental ? eased + loop : eased;
        TweenValues.Apply(slot, amount, eased);
    }
}
