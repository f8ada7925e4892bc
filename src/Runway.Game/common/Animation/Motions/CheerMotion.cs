/*
 * Computes a jump and an arm wave from the time alone and overwrites the bones and hips offset it
 * uses, keeping nothing between calls, so several animators can share one instance.
 */
using static Runway.Engine.MotionMath;

/// <summary>Cheering: both arms up and waving, jumping on the spot.</summary>
public sealed class CheerMotion : Motion
{
    private const float Jump = 0.7f;

    public CheerMotion() : base(Jump) { }

    public override void Sample(float time, Pose pose)
    {
        float hop = Hop(time, Jump);
        // Only the negative half of the wave counts: at -0.5 the crouch is 0.5, which adds -15 to
        // the thighs, 27.5 to the shins and lowers the hips by 0.04.
        float crouch = MathF.Max(0f, -Wave(time, Jump));
        // Half the jump's period gives two arm waves per jump, so both end together at the loop's
        // seam.
        float wave = 12f * Wave(time, Jump * 0.5f);
        pose.Set(HumanBone.Spine, -6f, 0f, 0.3f * wave);
        pose.Set(HumanBone.Head, -12f, 0f, 0f);
        pose.Set(HumanBone.UpperArmLeft, 0f, 0f, -160f + wave);
        pose.Set(HumanBone.UpperArmRight, 0f, 0f, 160f + wave);
        pose.Set(HumanBone.LowerArmLeft, 0f, 0f, -10f);
        pose.Set(HumanBone.LowerArmRight, 0f, 0f, 10f);
        pose.Set(HumanBone.UpperLegLeft, -30f * crouch - 10f * hop, 0f, 0f);
        pose.Set(HumanBone.UpperLegRight, -30f * crouch - 10f * hop, 0f, 0f);
        pose.Set(HumanBone.LowerLegLeft, 55f * crouch + 25f * hop, 0f, 0f);
        pose.Set(HumanBone.LowerLegRight, 55f * crouch + 25f * hop, 0f, 0f);
        pose.hipsOffset = new(0f, 0.3f * hop - 0.08f * crouch, 0f);
    }
}
