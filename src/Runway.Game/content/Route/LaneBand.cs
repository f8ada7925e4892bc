/// <summary>
/// A stretch of runway whose pickups and hazards follow each other too closely to change lanes in between: a
/// runner passes all of it in one lane and meets that lane's events in order.
/// </summary>
public sealed class LaneBand
{
    private readonly List<LaneEvent>[] lanes = [new(), new(), new()];

    public LaneBand(float startZ) => StartZ = EndZ = startZ;

    public float StartZ { get; }

    public float EndZ { get; private set; }

    public IReadOnlyList<LaneEvent> Events(int lane) => lanes[lane];

    internal void Add(int laneMask, LaneEvent e, float endZ)
    {
        for (int lane = 0; lane < LaneGeometry.LaneCount; lane++)
        {
            if ((laneMask & (1 << lane)) != 0) lanes[lane].Add(e);
        }
        EndZ = Math.Max(EndZ, endZ);
    }

    public OutfitModel Pass(OutfitModel outfit, int lane)
    {
        foreach (var e in lanes[lane]) outfit = outfit.Apply(e.Type, e.Id);
        return outfit;
    }
}
