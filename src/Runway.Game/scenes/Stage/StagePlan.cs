using System.Numerics;

/// <summary>
/// Where things are on a stage being built: the stage root's frame (stage coordinates to the world), and the point
/// the lights aim at (the middle of the top of the dance floor, prop 0).
/// </summary>
internal sealed class StagePlan
{
    public StagePlan(Transform root, StageData data)
    {
        this.root = root;
        this.data = data;
        focus = data.Props.Count > 0 ? data.Props[0].Position + new Vector3(0f, data.Props[0].Size.Y, 0f) : Vector3.Zero;
    }

    public Transform root { get; }

    public StageData data { get; }

    /// <summary>Stage coordinates of the point the lights aim at.</summary>
    public Vector3 focus { get; }

    public Vector3 ToWorld(Vector3 stagePoint) => root.TransformPoint(stagePoint);
}
