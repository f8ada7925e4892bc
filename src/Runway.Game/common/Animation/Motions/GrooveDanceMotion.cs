/*
 * Drives the whole figure from a side-to-side step and a bounce at twice its rate, both computed
 * from the time, so hips, arms and legs stay on the beat.
 */
using static Runway.Engine.MotionMath;

/// <summary>A dance loop: stepping side to side on the beat with a bounce, elbows pumping, head nodding.</summary>
public sealed class GrooveDanceMotion : Motion
{
    private const float Beat = 0.5f;

    public GrooveDanceMotion() : base(Beat * 2f) { }

    public override void Sample(float time, Pose pose)
    {
        float side = Wave(time, Beat * 2f);
        float bounce = Pulse(time, Beat);
        pose.Set(HumanBone.Hips, 0f, 0f, -8f * side);
        pose.Set(HumanBone.Spine, 6f, 0f, 10f * side);
        pose.Set(HumanBone.Head, 10f * bounce, 0f, -4f * side);
        // The arms take the step with opposite signs: at side 1 the left is at -55 and the right
        // at -5, and at side -1 they swap.
        pose.Set(HumanBone.UpperArmLeft, -30f - 25f * side, 0f, -20f);
        pose.Set(HumanBone.UpperArmRight, -30f + 25f * side, 0f, 20f);
        pose.Set(HumanBone.LowerArmLeft, -90f, 0f, 0f);
        pose.Set(HumanBone.LowerArmRight, -90f, 0f, 0f);
        // Max lets one leg spread at a time: side 1 moves the right leg out by 10 and leaves the
        // left at 0.
        pose.Set(HumanBone.UpperLegLeft, -20f * bounce, 0f, -10f * MathF.Max(0f, -side));
        pose.Set(HumanBone.UpperLegRight, -20f * bounce, 0f, 10f * MathF.Max(0f, side));
        pose.Set(HumanBone.LowerLegLeft, 35f * bounce, 0f, 0f);
        pose.Set(HumanBone.LowerLegRight, 35f * bounce, 0f, 0f);
        pose.hipsOffset = new(0.12f * side, -0.06f * bounce, 0f);
    }
}
