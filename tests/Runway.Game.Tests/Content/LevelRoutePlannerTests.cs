/// <summary>
/// Tests the route planner on small levels built in code. Level and Top build the rows, and
/// KeptTops reduces the reachable outfits to the tops still worn at the end, so a test can tell
/// which picks survive later rows and hazards. The last test asks for the single best route and
/// checks its lane at each row or hazard.
/// </summary>
public class LevelRoutePlannerTests
{
    private static LevelData Level(IReadOnlyList<LevelPickup> pickups, IReadOnlyList<LevelFlame>? flames = null, IReadOnlyList<LevelFan>? fans = null) =>
        new() { Scene = 2, Length = 300, ClampPos = 3.6f, Pickups = pickups, Flames = flames ?? [], Fans = fans ?? [] };

    private static LevelPickup Top(int id, float x, float z) => new(GarmentType.Top, id, x, z);

    private static HashSet<int> KeptTops(LevelData level) =>
        LevelRoutePlanner.ReachableOutfits(level).Where(o => o.HasTop).Select(o => o.TopIndex).ToHashSet();

    [Fact]
    public void A_full_row_forces_a_pick_and_a_free_lane_lets_an_earlier_pick_stay()
    {
        // With three tops in the second row each lane replaces the first pick. Without top 26,
        // lane 2 is free there, so 4, 6 and 8 can survive too.
        LevelPickup[] first = [Top(4, -2.4f, 30), Top(6, 0, 30), Top(8, 2.4f, 30)];
        Assert.Equal([12, 24, 26], KeptTops(Level([.. first, Top(12, -2.4f, 50), Top(24, 0, 50), Top(26, 2.4f, 50)])).Order());
        Assert.Equal([4, 6, 8, 12, 24], KeptTops(Level([.. first, Top(12, -2.4f, 50), Top(24, 0, 50)])).Order());
    }

    [Theory]
    [InlineData(55f, false)]
    [InlineData(59.7f, false)]
    [InlineData(59.9f, true)]
    [InlineData(70f, true)]
    public void A_hazard_too_close_behind_a_pickup_cannot_be_dodged_in_time(float flameZ, bool kept)
    {
        // The flame covers lanes 0 and 1, so whoever takes top 4 in lane 0 must cross to lane 2. A
        // gap of 9.7 is too short for that and 9.9 is enough; top 8 is already in the clear.
        var level = Level([Top(4, -2.4f, 50), Top(6, 0, 50), Top(8, 2.4f, 50)], flames: [new LevelFlame(-1.2f, flameZ, 4.4f)]);
        Assert.Equal(kept, KeptTops(level).Contains(4));
        Assert.Contains(8, KeptTops(level));
    }

    [Fact]
    public void A_fan_close_behind_a_row_counts_in_every_lane_it_sweeps()
    {
        // The fan sweeps from 2.4 to 0, so it covers lanes 1 and 2. Five units are too few to
        // leave lane 1, and only top 4 in lane 0 survives.
        var level = Level([Top(4, -2.4f, 30), Top(6, 0, 30), Top(8, 2.4f, 30)], fans: [new LevelFan(2.4f, 35, -2.4f, 1f)]);
        Assert.Equal([4], KeptTops(level));
    }

    [Fact]
    public void The_best_route_names_the_lane_of_every_band()
    {
        LevelPickup[] pickups =
        [
            Top(26, -2.4f, 30), Top(8, 2.4f, 30),
            new(GarmentType.Bottom, 9, 0, 60), new(GarmentType.Bottom, 5, 2.4f, 60),
            new(GarmentType.Footwear, 14, -2.4f, 90), new(GarmentType.Footwear, 16, 0, 90),
        ];
        var level = Level(pickups, flames: [new LevelFlame(0, 75, 2f)]);
        // Scene 2 wants top 8, bottom 9 and footwear 16, found in lanes 2, 1 and 1. The flame at
        // 75 is a band of its own, index 2, and blocks lane 1 between the last two picks.
        var route = LevelRoutePlanner.Best(level, ThemeTable.Authored(2)!.Rate);
        Assert.Equal(100, route.Rating);
        Assert.Equal(2, route.Lanes[0]);
        Assert.Equal(1, route.Lanes[1]);
        Assert.NotEqual(1, route.Lanes[2]);
        Assert.Equal(1, route.Lanes[3]);
        // Before the first band the target is that band's lane; past the last one it stays on the
        // last lane.
        Assert.Equal(2, route.TargetLane(10));
        Assert.Equal(1, route.TargetLane(95));
    }
}
