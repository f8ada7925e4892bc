/// <summary>
/// A hazard as the lane model sees it: where it stands along the runway, how deep its trigger is there, and the
/// lanes a runner meets it in. The level checks and the route planner read every kind of hazard through this.
/// </summary>
public interface ILevelHazard
{
    float Z { get; }

    float Depth { get; }

    /// <summary>The lanes it touches, or comes within <paramref name="margin"/> of.</summary>
    int Lanes(float margin = 0f);
}
