using System.Numerics;

/// <summary>Any upper-body motion played sitting down: thighs forward, shins down, the hips lowered onto a seat.</summary>
public sealed class SeatedMotion : Motion
{
    /// <summary>How far the hips sink, in figure units, so that the feet still reach the floor.</summary>
    public const float HipsDrop = 0.45f;

    private readonly Motion upperBody;

    public SeatedMotion(Motion upperBody) : base(upperBody.length) => this.upperBody = upperBody;

    public override void Sample(float time, Pose pose)
    {
        upperBody.Sample(time, pose);
        pose.Set(HumanBone.Hips, 0f, pose[HumanBone.Hips].Y, 0f);
        pose.Set(HumanBone.UpperLegLeft, -88f, 0f, -4f);
        pose.Set(HumanBone.UpperLegRight, -88f, 0f, 4f);
        pose.Set(HumanBone.LowerLegLeft, 86f, 0f, 0f);
        pose.Set(HumanBone.LowerLegRight, 86f, 0f, 0f);
        pose.hipsOffset = new Vector3(0f, pose.hipsOffset.Y - HipsDrop, 0f);
    }
}
