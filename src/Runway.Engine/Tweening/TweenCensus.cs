namespace Runway.Engine;

/// <summary>Names the tweens still live, grouped by kind, owner and target, so a soak failure says where to look.</summary>
internal static class TweenCensus
{
    public static string Describe(int groups)
    {
        var pool = TweenEngine.Pool;
        var live = Enumerable.Range(0, pool.CreatedCount).Select(i => pool[i]).Where(s => s.state is SlotState.Running or SlotState.Nested);
        return string.Join(", ", live
            .GroupBy(Group)
            .OrderByDescending(g => g.Count())
            .Take(groups)
            .Select(g => $"{g.Count()} x {g.Key}"));
    }

    private static string Group(TweenSlot slot)
    {
        string owner = slot.extras.owner is null ? "no owner" : $"{(slot.extras.owner.IsAlive() ? "live" : "destroyed")} {slot.extras.owner.GetType().Name} '{slot.extras.owner.name}'";
        string target = slot.extras.target switch
        {
            null => "no target",
            EngineObject o => $"{(o.IsAlive() ? "live" : "destroyed")} {o.GetType().Name}",
            var t => t.GetType().Name,
        };
        string loops = slot.loops < 0 ? ", looping forever" : "";
        return $"{slot.kind} ({owner}, {target}{loops}{Steps(slot)})";
    }

    /// <summary>A sequence with no owner of its own is known by the objects its steps move.</summary>
    private static string Steps(TweenSlot slot)
    {
        if (slot.kind != TweenKind.Sequence || slot.extras.sequence is not { } line) return "";
        var owners = Enumerable.Range(0, line.count)
            .Select(i => line.entries[i].child)
            .Where(child => child >= 0 && TweenEngine.Pool[child].extras.owner is not null)
            .Select(child => TweenEngine.Pool[child].extras.owner!.name)
            .Distinct();
        return ", steps moving " + string.Join("/", owners);
    }
}
