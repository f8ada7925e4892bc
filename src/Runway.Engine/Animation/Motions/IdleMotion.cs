/*
 * Builds the pose from sines of time with periods of 3.2 s and 6.4 s; both fit whole into the 6.4
 * s cycle, so it repeats without a jump.
 */
using static Runway.Engine.MotionMath;

namespace Runway.Engine;

/// <summary>Standing at ease: breathing, a slow sway of the weight and a glance around.</summary>
public sealed class IdleMotion : Motion
{
    private const float Breath = 3.2f;

    public IdleMotion() : base(Breath * 2f) { }

    public override void Sample(float time, Pose pose)
    {
        float breath = Wave(time, Breath);
        float sway = Wave(time, Breath * 2f);
        pose.Set(HumanBone.Hips, 0f, 0f, 2f * sway);
        pose.Set(HumanBone.Spine, 2f * breath, 0f, -2.5f * sway);
        // The quarter-cycle phase turns the head furthest, 8 degrees, when sway crosses zero, as
        // at time 0.
        pose.Set(HumanBone.Head, -1.5f * breath, 8f * Wave(time, Breath * 2f, 0.25f), 1.5f * sway);
        // Mirrored signs hold both arms 4 to 8 degrees outward.
        pose.Set(HumanBone.UpperArmLeft, 2f * breath, 0f, -6f - 2f * breath);
        pose.Set(HumanBone.UpperArmRight, 2f * breath, 0f, 6f + 2f * breath);
        pose.Set(HumanBone.LowerArmLeft, -10f, 0f, 0f);
        pose.Set(HumanBone.LowerArmRight, -10f, 0f, 0f);
        pose.Set(HumanBone.UpperLegLeft, 0f, 0f, 2f * sway);
        pose.Set(HumanBone.UpperLegRight, 0f, 0f, 2f * sway);
        pose.hipsOffset = new(0.015f * sway, 0.005f * breath, 0f);
    }
}
