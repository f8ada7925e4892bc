/*
 * Holds a fixed stance and lets one slow breathing wave move just the spine, head and left arm, so
 * the figure looks alive while the hand on the hip keeps its angles.
 */
using static Runway.Engine.MotionMath;

/// <summary>The end-of-catwalk pose: right hand on the hip, weight on one leg, head tilted, breathing.</summary>
public sealed class HandOnHipMotion : Motion
{
    private const float Breath = 2.4f;

    public HandOnHipMotion() : base(Breath) { }

    public override void Sample(float time, Pose pose)
    {
        float breath = Wave(time, Breath);
        pose.Set(HumanBone.Hips, 0f, -8f, -6f);
        // The turn of 8 is the opposite of the hips' -8, so change the two together to keep the
        // chest facing forward.
        pose.Set(HumanBone.Spine, 1.5f * breath, 8f, 5f);
        pose.Set(HumanBone.Head, -4f, -10f, -12f + breath);
        pose.Set(HumanBone.UpperArmRight, 0f, 0f, 30f);
        pose.Set(HumanBone.LowerArmRight, 0f, 0f, -62f);
        pose.Set(HumanBone.UpperArmLeft, -8f, 0f, -10f - 2f * breath);
        pose.Set(HumanBone.LowerArmLeft, -15f, 0f, 0f);
        pose.Set(HumanBone.UpperLegLeft, -8f, 0f, 8f);
        pose.Set(HumanBone.LowerLegLeft, 14f, 0f, 0f);
        pose.Set(HumanBone.UpperLegRight, 0f, 0f, 6f);
        pose.hipsOffset = new(0.04f, -0.01f, 0f);
    }
}
