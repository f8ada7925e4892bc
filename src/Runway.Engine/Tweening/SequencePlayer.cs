namespace Runway.Engine;

/// <summary>
/// Brings a sequence's steps to a point of its time. Going forward it stops at every moment a step starts or ends on
/// the way, so that callbacks fire once each, in time order, even when one frame crosses several of them; steps of the
/// same moment go in the order they were added. A yoyo loop going backwards only writes values and fires nothing.
/// Incremental loops of a sequence play like restart loops.
/// </summary>
internal static class SequencePlayer
{
    private const double Epsilon = TweenPlayer.Epsilon;

    public static void Drive(TweenSlot slot, int loop, double position)
    {
        var line = slot.extras.sequence!;
        int version = slot.version;
        while (line.loop < loop)
        {
            DriveLoop(slot, line.loop, line.length);
            if (slot.version != version) return;
            line.loop++;
            Rewind(line);
        }
        DriveLoop(slot, loop, position);
    }

    private static void DriveLoop(TweenSlot slot, int loop, double position)
    {
        var line = slot.extras.sequence!;
        if (slot.loopType == LoopType.Yoyo && (loop & 1) == 1) Scrub(line, line.length - position);
        else Forward(slot, position);
    }

    private static void Forward(TweenSlot slot, double position)
    {
        var line = slot.extras.sequence!;
        int version = slot.version;
        for (int i = 0; i < line.eventCount; i++)
        {
            double moment = line.events[i];
            if (moment <= line.position + Epsilon) continue;
            if (moment >= position - Epsilon) break;
            line.position = moment;
            DriveAll(slot, moment, PlayMode.Boundary);
            if (slot.version != version) return;
        }
        line.position = position;
        DriveAll(slot, position, PlayMode.Full);
    }

    private static void DriveAll(TweenSlot slot, double time, PlayMode mode)
    {
        var line = slot.extras.sequence!;
        int version = slot.version;
        for (int i = 0; i < line.count; i++)
        {
            ref var entry = ref line.entries[i];
            if (time < entry.start - Epsilon) continue;
            if (entry.child < 0)
            {
                if (entry.fired) continue;
                entry.fired = true;
                TweenPlayer.Invoke(slot, entry.callback, version);
            }
            else
            {
                var child = TweenEngine.Slot(entry.child);
                if (child.version == entry.childVersion) TweenPlayer.Play(child, time - entry.start, mode);
            }
            if (slot.version != version) return;
        }
    }

    private static void Scrub(SequenceTimeline line, double time)
    {
        for (int i = line.count - 1; i >= 0; i--)
        {
            var entry = line.entries[i];
            if (entry.child < 0) continue;
            var child = TweenEngine.Slot(entry.child);
            if (child.version == entry.childVersion) TweenPlayer.Seek(child, time - entry.start);
        }
    }

    /// <summary>A new loop: every step may start, fire and complete again. Start values read in the first loop stay.</summary>
    private static void Rewind(SequenceTimeline line)
    {
        line.position = -1;
        for (int i = 0; i < line.count; i++)
        {
            ref var entry = ref line.entries[i];
            entry.fired = false;
            if (entry.child < 0) continue;
            var child = TweenEngine.Slot(entry.child);
            if (child.version != entry.childVersion) continue;
            child.started = false;
            child.completed = false;
            if (child.kind != TweenKind.Sequence) continue;
            child.extras.sequence!.loop = 0;
            Rewind(child.extras.sequence);
        }
    }
}
