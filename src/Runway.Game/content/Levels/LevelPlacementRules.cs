/// <summary>
/// Where things stand: on the playable stretch, on the runway, pickups on a lane and apart from each other and
/// from hazards, and every pickup a garment of the wardrobe carried with its own type.
/// </summary>
internal static class LevelPlacementRules
{
    /// <summary>
    /// Measured between the centres of two pickups in one lane; exactly 3 apart is accepted.
    /// </summary>
    public const float PickupSpacing = 3f;
    public const float CoinClearance = 1.5f;

    public static void Check(LevelData level, Wardrobe wardrobe, ProblemSink problems)
    {
        for (int i = 0; i < level.Pickups.Count; i++) CheckPickup(level, i, wardrobe, problems);
        for (int i = 0; i < level.Coins.Count; i++) CheckCoin(level, i, problems);
        for (int i = 0; i < level.Fans.Count; i++) CheckFan(level, i, problems);
        for (int i = 0; i < level.Flames.Count; i++) CheckFlame(level, i, problems);
    }

    private static void CheckPickup(LevelData level, int i, Wardrobe wardrobe, ProblemSink problems)
    {
        var p = level.Pickups[i];
        string path = $"pickups[{i}]";
        CheckStretch(level, p.Z, path, problems);
        // LaneOf allows 0.6 either side of a lane centre: x = 1.9 counts as the right lane, but
        // 1.2 lies between lanes and gives -1.
        int lane = LaneGeometry.LaneOf(p.X);
        if (lane < 0) problems.Add(path + ".x", $"{p.X} is not on a lane (x = -2.4, 0 or 2.4)");
        CheckGarment(p, path, wardrobe, problems);
        // Comparing only with earlier entries reports each overlapping pair once, at the later
        // index.
        for (int j = 0; j < i; j++)
        {
            var other = level.Pickups[j];
            // Without the lane >= 0 test, two pickups that are both off the lanes would share -1
            // and be reported as overlapping.
            if (lane >= 0 && LaneGeometry.LaneOf(other.X) == lane && MathF.Abs(other.Z - p.Z) < PickupSpacing)
            {
                problems.Add(path + ".z", $"overlaps pickups[{j}] in the same lane (keep {PickupSpacing} apart)");
            }
        }
        CheckClearOfHazards(level, p, lane, path, problems);
    }

    private static void CheckGarment(LevelPickup p, string path, Wardrobe wardrobe, ProblemSink problems)
    {
        // An unknown id ends the check here, since the tests below need the garment's own data.
        if (wardrobe.Get(p.Id) is not { } g)
        {
            problems.Add(path + ".id", $"{p.Id} is not a garment of the wardrobe");
            return;
        }
        // A wrong type is reported independently of the id tests below, so one pickup can get both
        // problems.
        if (!g.AcceptsPickupType(p.Type)) problems.Add(path + ".type", $"{p.Type} does not match {g}, which is {GarmentType.Describe(g.Type)}");
        if (g.IsDefault) problems.Add(path + ".id", $"{g} is a default garment, worn from the start");
        else if (!g.Pickable) problems.Add(path + ".id", $"{g} only comes with a dress, never as a pickup");
    }

    private static void CheckClearOfHazards(LevelData level, LevelPickup p, int lane, string path, ProblemSink problems)
    {
        // Lane -1 becomes mask 0, which meets no hazard, so a pickup with a bad x gets no further
        // problem from this check.
        int mask = LaneGeometry.Mask(lane);
        foreach (var (field, h) in level.Hazards())
        {
            if (Inside(p, mask, h)) problems.Add(path + ".z", $"stands inside {field}");
        }
    }

    /// <summary>
    /// The two trigger volumes overlap along z when their centres are closer than half the sum of
    /// their depths; 0.5 is added as clearance. A flame needs (2 + 1.6) / 2 + 0.5 = 2.3 between
    /// centres, a fan (4 + 1.6) / 2 + 0.5 = 3.3.
    /// </summary>
    private static bool Inside(LevelPickup p, int laneMask, ILevelHazard h) =>
        (laneMask & h.Lanes()) != 0 && MathF.Abs(p.Z - h.Z) < (h.Depth + LaneGeometry.PickupDepth) / 2f + 0.5f;

    /// <summary>
    /// Coins need no lane, only an x within the steering range, so closeness to a pickup is
    /// measured on raw x and z instead of by lane.
    /// </summary>
    private static void CheckCoin(LevelData level, int i, ProblemSink problems)
    {
        var c = level.Coins[i];
        string path = $"coins[{i}]";
        CheckStretch(level, c.Z, path, problems);
        CheckOnRunway(level, c.X, path + ".x", problems);
        for (int j = 0; j < level.Pickups.Count; j++)
        {
            var p = level.Pickups[j];
            if (MathF.Abs(p.X - c.X) < 1f && MathF.Abs(p.Z - c.Z) < CoinClearance) problems.Add(path + ".z", $"is hidden inside pickups[{j}]");
        }
    }

    private static void CheckFan(LevelData level, int i, ProblemSink problems)
    {
        var f = level.Fans[i];
        string path = $"fans[{i}]";
        CheckStretch(level, f.Z, path, problems);
        // Sweep may be negative, so both ends are tested through MinX and MaxX: X = 2 with Sweep =
        // -4 covers -2 to 2. This limits the path of the fan's centre; its half width is not
        // added.
        if (f.MinX < -level.ClampPos || f.MaxX > level.ClampPos) problems.Add(path + ".sweep", $"sweeps off the runway (x from {f.MinX} to {f.MaxX}, clampPos {level.ClampPos})");
        if (f.SweepTime <= 0f) problems.Add(path + ".sweepTime", "must be above 0");
    }

    private static void CheckFlame(LevelData level, int i, ProblemSink problems)
    {
        var f = level.Flames[i];
        string path = $"flames[{i}]";
        CheckStretch(level, f.Z, path, problems);
        // Tests the flame's centre only, so a wide flame may reach past the runway's edge.
        CheckOnRunway(level, f.X, path + ".x", problems);
        if (f.Width <= 0f) problems.Add(path + ".width", "must be above 0");
    }

    private static void CheckStretch(LevelData level, float z, string path, ProblemSink problems)
    {
        // Both ends are allowed. A level of length 120 has its last item place at 120 - 40 = 80,
        // so things may stand from 15 to 80.
        if (z < LevelLayout.StartClear || z > level.LastItemZ)
        {
            problems.Add(path + ".z", $"{z} is outside the playable stretch {LevelLayout.StartClear} to {level.LastItemZ} (length - {LevelLayout.FinishClear})");
        }
    }

    private static void CheckOnRunway(LevelData level, float x, string field, ProblemSink problems)
    {
        if (MathF.Abs(x) > level.ClampPos) problems.Add(field, $"{x} is off the runway (clampPos {level.ClampPos})");
    }
}
