/*
 * Blends two rhythms taken from the time, a slow arm point and a hip swivel twice as fast, into
 * one pose without keeping any state.
 */
using static Runway.Engine.MotionMath;

/// <summary>A dance loop: the right arm points up and out, then down across the body, left hand on the hip, hips swivelling.</summary>
public sealed class DiscoDanceMotion : Motion
{
    private const float Beat = 0.6f;

    /// <summary>
    /// The loop lasts two beats, 1.2 seconds, because the point needs both; the swivel fits in
    /// twice, so neither is cut off at the seam.
    /// </summary>
    public DiscoDanceMotion() : base(Beat * 2f) { }

    public override void Sample(float time, Pose pose)
    {
        float point = Pulse(time, Beat * 2f);
        float swivel = Wave(time, Beat);
        pose.Set(HumanBone.Hips, 0f, 18f * swivel, 4f * swivel);
        pose.Set(HumanBone.Spine, 0f, -12f * swivel, -8f + 12f * point);
        pose.Set(HumanBone.Head, -8f * point, 0f, 10f - 20f * point);
        // Sweeps from -25 at point 0, down across the body, to 150 at point 1.
        pose.Set(HumanBone.UpperArmRight, -20f, 0f, -25f + 175f * point);
        // Written although zero, so the pointing forearm is straight whatever the pose held
        // before.
        pose.Set(HumanBone.LowerArmRight, 0f, 0f, 0f);
        pose.Set(HumanBone.UpperArmLeft, 0f, 0f, -30f);
        pose.Set(HumanBone.LowerArmLeft, 0f, 0f, 62f);
        pose.Set(HumanBone.UpperLegLeft, -10f, 0f, -6f);
        pose.Set(HumanBone.LowerLegLeft, 25f + 10f * swivel, 0f, 0f);
        pose.Set(HumanBone.UpperLegRight, -4f, 0f, 6f);
        pose.Set(HumanBone.LowerLegRight, 10f - 10f * swivel, 0f, 0f);
        pose.hipsOffset = new(0f, -0.04f - 0.02f * swivel, 0f);
    }
}
