/*
 * Turns the body with a fast twist and sinks it with a slow pulse, both computed from the time
 * alone.
 */
using static Runway.Engine.MotionMath;

/// <summary>A dance loop: the twist, hips and shoulders turning against each other on bent knees, bent arms swinging.</summary>
public sealed class TwistDanceMotion : Motion
{
    private const float Twist = 0.6f;

    /// <summary>
    /// One dip spans four twists, so the loop lasts 2.4 seconds; a shorter one would cut the dip
    /// off.
    /// </summary>
    public TwistDanceMotion() : base(Twist * 4f) { }

    public override void Sample(float time, Pose pose)
    {
        float t = Wave(time, Twist);
        float low = Pulse(time, Twist * 4f);
        pose.Set(HumanBone.Hips, 0f, 35f * t, 0f);
        pose.Set(HumanBone.Spine, 10f, -55f * t, 0f);
        // At t = 1 hips, spine and head turn by 35, -55 and 25, which add up to 5, so the face
        // stays nearly forward.
        pose.Set(HumanBone.Head, -8f, 25f * t, 0f);
        pose.Set(HumanBone.UpperArmLeft, -45f + 20f * t, 0f, -35f);
        pose.Set(HumanBone.UpperArmRight, -45f - 20f * t, 0f, 35f);
        pose.Set(HumanBone.LowerArmLeft, -80f, 0f, 0f);
        pose.Set(HumanBone.LowerArmRight, -80f, 0f, 0f);
        pose.Set(HumanBone.UpperLegLeft, -25f - 15f * low, 0f, 0f);
        pose.Set(HumanBone.UpperLegRight, -25f - 15f * low, 0f, 0f);
        pose.Set(HumanBone.LowerLegLeft, 45f + 30f * low, 0f, 0f);
        pose.Set(HumanBone.LowerLegRight, 45f + 30f * low, 0f, 0f);
        // The hips sink as the knees bend, from -0.08 to -0.18 as low goes from 0 to 1; tune this
        // with the leg angles to keep the feet near the floor.
        pose.hipsOffset = new(0f, -0.08f - 0.1f * low, 0f);
    }
}
