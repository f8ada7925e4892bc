/*
 * Sways the body with one wave and bends the knees with a pulse of half its period, so there are
 * two dips per sway and both close at the loop's end.
 */
using static Runway.Engine.MotionMath;

/// <summary>A dance loop: both arms raised overhead, swaying the whole body slowly from side to side.</summary>
public sealed class SwayDanceMotion : Motion
{
    private const float Sway = 2f;

    public SwayDanceMotion() : base(Sway) { }

    public override void Sample(float time, Pose pose)
    {
        float s = Wave(time, Sway);
        float dip = Pulse(time, Sway * 0.5f);
        pose.Set(HumanBone.Hips, 0f, 0f, 10f * s);
        pose.Set(HumanBone.Spine, 0f, 0f, -18f * s);
        pose.Set(HumanBone.Head, -6f, 10f * s, -6f * s);
        // Both arms subtract the same 15 * s, so they lean the same way: at s = 1 they stand at
        // -180 and 150.
        pose.Set(HumanBone.UpperArmLeft, 0f, 0f, -165f - 15f * s);
        pose.Set(HumanBone.UpperArmRight, 0f, 0f, 165f - 15f * s);
        pose.Set(HumanBone.LowerArmLeft, 0f, 0f, -20f * s);
        pose.Set(HumanBone.LowerArmRight, 0f, 0f, -20f * s);
        // The legs' -10 * s is the opposite of the hips' tilt, which keeps them upright while the
        // hips sway.
        pose.Set(HumanBone.UpperLegLeft, -8f * dip, 0f, -10f * s);
        pose.Set(HumanBone.UpperLegRight, -8f * dip, 0f, -10f * s);
        pose.Set(HumanBone.LowerLegLeft, 16f * dip, 0f, 0f);
        pose.Set(HumanBone.LowerLegRight, 16f * dip, 0f, 0f);
        pose.hipsOffset = new(-0.1f * s, -0.03f * dip, 0f);
    }
}
