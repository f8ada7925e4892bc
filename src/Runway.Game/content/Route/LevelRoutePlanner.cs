/// <summary>
/// Finds what a player steering lane by lane can end up wearing. Pickups and hazards are grouped into bands
/// (<see cref="SwitchDistance"/> apart or more); between bands any lane can be reached. A fan counts in every
/// lane it sweeps over, so a route never relies on its timing.
/// </summary>
public static class LevelRoutePlanner
{
    public const float SwitchDistance = 8f;

    private static readonly int[] laneOrder = [1, 0, 2];

    /// <param name="hazardMargin">How close to a hazard counts as touching it: a player unsure of her aim keeps clear.</param>
    public static IReadOnlyList<LaneBand> Bands(LevelData level, float hazardMargin = 0f)
    {
        var bands = new List<LaneBand>();
        foreach (var span in Spans(level, hazardMargin).OrderBy(s => s.Start))
        {
            if (bands.Count == 0 || span.Start - bands[^1].EndZ >= SwitchDistance) bands.Add(new LaneBand(span.Start));
            bands[^1].Add(span.Lanes, span.Event, span.End);
        }
        return bands;
    }

    /// <summary>Every outfit some route ends with.</summary>
    public static IReadOnlyCollection<OutfitModel> ReachableOutfits(LevelData level) => Explore(Bands(level))[^1].Keys;

    /// <summary>The route with the highest rating; the first one found among equals.</summary>
    public static LevelRoute Best(LevelData level, Func<OutfitModel, int> rate)
    {
        var bands = Bands(level);
        var steps = Explore(bands);
        var best = OutfitModel.Default;
        int bestRating = -1;
        foreach (var outfit in steps[^1].Keys)
        {
            int rating = rate(outfit);
            if (rating > bestRating) (best, bestRating) = (outfit, rating);
        }
        return new LevelRoute(bestRating, best, bands, LanesTo(best, steps));
    }

    /// <summary>
    /// The route with the highest rating among those whose lane changes a player can make: <paramref name="canSwitch"/>
    /// is asked with the free runway between two bands (from the start for the first) and the lanes to cross. Among
    /// equals it takes the one that crosses the fewest lanes. Hazards count on every lane they come within
    /// <paramref name="hazardMargin"/> of.
    /// </summary>
    public static LevelRoute Best(LevelData level, Func<OutfitModel, int> rate, Func<float, int, bool> canSwitch, float hazardMargin = 0f)
    {
        var bands = Bands(level, hazardMargin);
        var start = (OutfitModel.Default, 1);
        var steps = new List<Dictionary<(OutfitModel Outfit, int Lane), ((OutfitModel, int) From, int Crossed)>> { new() { [start] = (start, 0) } };
        float clearFrom = 0f;
        foreach (var band in bands)
        {
            var next = new Dictionary<(OutfitModel, int), ((OutfitModel, int), int)>();
            foreach (var (key, (_, crossed)) in steps[^1])
            {
                foreach (int lane in laneOrder)
                {
                    int cross = Math.Abs(lane - key.Lane);
                    if (cross > 0 && !canSwitch(band.StartZ - clearFrom, cross)) continue;
                    var to = (band.Pass(key.Outfit, lane), lane);
                    if (!next.TryGetValue(to, out var known) || known.Item2 > crossed + cross) next[to] = (key, crossed + cross);
                }
            }
            steps.Add(next);
            clearFrom = band.EndZ;
        }
        var end = steps[^1].OrderByDescending(e => rate(e.Key.Outfit)).ThenBy(e => e.Value.Crossed).First().Key;
        var lanes = new int[bands.Count];
        var at = end;
        for (int i = steps.Count - 1; i > 0; i--)
        {
            lanes[i - 1] = at.Lane;
            at = steps[i][at].From;
        }
        return new LevelRoute(rate(end.Outfit), end.Outfit, bands, lanes);
    }

    private static List<Dictionary<OutfitModel, (OutfitModel From, int Lane)>> Explore(IReadOnlyList<LaneBand> bands)
    {
        var steps = new List<Dictionary<OutfitModel, (OutfitModel, int)>> { new() { [OutfitModel.Default] = (OutfitModel.Default, 1) } };
        foreach (var band in bands)
        {
            var next = new Dictionary<OutfitModel, (OutfitModel, int)>();
            foreach (var outfit in steps[^1].Keys)
            {
                foreach (int lane in laneOrder) next.TryAdd(band.Pass(outfit, lane), (outfit, lane));
            }
            steps.Add(next);
        }
        return steps;
    }

    private static int[] LanesTo(OutfitModel end, List<Dictionary<OutfitModel, (OutfitModel From, int Lane)>> steps)
    {
        var lanes = new int[steps.Count - 1];
        var outfit = end;
        for (int i = steps.Count - 1; i > 0; i--)
        {
            var (from, lane) = steps[i][outfit];
            lanes[i - 1] = lane;
            outfit = from;
        }
        return lanes;
    }

    private static List<Span> Spans(LevelData level, float hazardMargin)
    {
        var spans = new List<Span>();
        foreach (var p in level.Pickups)
        {
            int mask = LaneGeometry.Mask(LaneGeometry.LaneOf(p.X));
            float half = LaneGeometry.PickupDepth / 2f;
            if (mask != 0) spans.Add(new Span(p.Z - half, p.Z + half, mask, new LaneEvent(p.Z, p.Type, p.Id)));
        }
        foreach (var (_, h) in level.Hazards()) spans.Add(Hazard(h, h.Lanes(hazardMargin)));
        return spans;
    }

    private static Span Hazard(ILevelHazard h, int lanes)
    {
        float start = h.Z - h.Depth / 2f;
        return new(start, h.Z + h.Depth / 2f, lanes, new LaneEvent(start, GarmentType.Reset, 0));
    }

    private readonly record struct Span(float Start, float End, int Lanes, LaneEvent Event);
}
