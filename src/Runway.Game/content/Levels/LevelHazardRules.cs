/// <summary>
/// Hazards leave a way through: none touches all three lanes, nor do hazards too close to switch lanes between
/// them, and a wanted pickup leaves the player <see cref="WantedHazardGap"/> units to dodge a hazard in its lane.
/// </summary>
internal static class LevelHazardRules
{
    /// <summary>
    /// Distance from the pickup's centre z to the hazard's near edge; a gap of exactly 25 passes.
    /// </summary>
    public const float WantedHazardGap = 25f;

    public static void Check(LevelData level, IReadOnlySet<int> wanted, Wardrobe wardrobe, ProblemSink problems)
    {
        var hazards = Hazards(level);
        foreach (var h in hazards) CheckLanes(h, problems);
        CheckClusters(hazards, problems);
        for (int i = 0; i < level.Pickups.Count; i++)
        {
            if (wanted.Contains(level.Pickups[i].Id)) CheckGapAfter(level.Pickups[i], i, hazards, wardrobe, problems);
        }
    }

    /// <summary>
    /// Turns each hazard's centre z and depth into an interval, so a flame of depth 2 at z 100 runs
    /// from 99 to 101. The list is sorted by start because CheckClusters stops scanning at the
    /// first hazard that is too far away.
    /// </summary>
    private static List<Hazard> Hazards(LevelData level)
    {
        var list = new List<Hazard>();
        foreach (var (field, h) in level.Hazards()) list.Add(new Hazard(field, h.Z - h.Depth / 2f, h.Z + h.Depth / 2f, h.Lanes()));
        list.Sort((a, b) => a.Start.CompareTo(b.Start));
        return list;
    }

    private static void CheckLanes(Hazard h, ProblemSink problems)
    {
        int lanes = LaneGeometry.CountLanes(h.Lanes);
        if (lanes == LaneGeometry.LaneCount) problems.Add(h.Field, "covers all three lanes: leave one free");
        else if (lanes == 0) problems.Add(h.Field, "touches no lane, so no runner ever meets it");
    }

    /// <summary>
    /// Grows a cluster from each hazard in turn, joining the next one while it starts less than
    /// SwitchDistance past the furthest end so far. Lane masks are OR-ed together: 0b011 followed
    /// closely by 0b100 gives 0b111, which leaves no lane to pass in.
    /// </summary>
    private static void CheckClusters(List<Hazard> hazards, ProblemSink problems)
    {
        for (int i = 0; i < hazards.Count; i++)
        {
            int lanes = hazards[i].Lanes;
            float end = hazards[i].End;
            for (int j = i + 1; j < hazards.Count && hazards[j].Start - end < LevelRoutePlanner.SwitchDistance; j++)
            {
                lanes |= hazards[j].Lanes;
                // A deep fan can end after a hazard that starts later, so the furthest end is kept
                // rather than the latest one.
                end = Math.Max(end, hazards[j].End);
                // A hazard that fills all three lanes alone is already reported by CheckLanes, so
                // it is not named here again.
                if (lanes == LaneGeometry.AllLanes && LaneGeometry.CountLanes(hazards[j].Lanes) < LaneGeometry.LaneCount)
                {
                    problems.Add(hazards[j].Field, $"with {hazards[i].Field} covers all three lanes, too close together to switch lanes between them");
                    break;
                }
            }
        }
    }

    private static void CheckGapAfter(LevelPickup p, int index, List<Hazard> hazards, Wardrobe wardrobe, ProblemSink problems)
    {
        // A pickup off every lane gives mask 0, so no hazard matches it here; LevelPlacementRules
        // reports its x.
        int lane = LaneGeometry.Mask(LaneGeometry.LaneOf(p.X));
        foreach (var h in hazards)
        {
            // For a pickup at z 100, a flame centred at 120 starts at 119 and is reported with gap
            // 19, while one centred at 126 starts at 125 and passes. A hazard starting at or
            // before the pickup is skipped.
            float gap = h.Start - p.Z;
            if ((h.Lanes & lane) == 0 || gap <= 0f || gap >= WantedHazardGap) continue;
            problems.Add(h.Field, $"starts {gap:0.#} units after the wanted {wardrobe.Describe(p.Id)} (pickups[{index}]) in its lane; leave at least {WantedHazardGap}");
        }
    }

    private readonly record struct Hazard(string Field, float Start, float End, int Lanes);
}
