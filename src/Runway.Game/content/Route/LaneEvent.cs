/// <summary>What happens to a runner in one lane at z: a pickup's ids, or type 0 for a hazard's reset.</summary>
public readonly record struct LaneEvent(float Z, int Type, int Id);
