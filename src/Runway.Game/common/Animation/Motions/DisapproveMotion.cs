/*
 * Holds a fixed crossed-arm stance and moves only the head, whose shake is worked out from the
 * time alone, so the motion keeps no state.
 */
using static Runway.Engine.MotionMath;

/// <summary>Disapproval: arms crossed over the chest, head shaking, weight shifting away.</summary>
public sealed class DisapproveMotion : Motion
{
    private const float Cycle = 2f;

    public DisapproveMotion() : base(Cycle) { }

    public override void Sample(float time, Pose pose)
    {
        float phase = time % Cycle;
        // Three full sine swings fill the first 1.2 of the 2 seconds and the head rests for the
        // remainder. The last swing ends at sin(6π) = 0, so it meets the rest without a jump; at
        // phase 0.1 the turn peaks at 22.
        float shake = phase < 1.2f ? 22f * MathF.Sin(phase / 1.2f * 3f * 2f * MathF.PI) : 0f;
        pose.Set(HumanBone.Hips, 0f, 0f, 4f);
        pose.Set(HumanBone.Spine, -5f, 0f, -3f);
        pose.Set(HumanBone.Head, 6f, shake, 0f);
        pose.Set(HumanBone.UpperArmLeft, -42f, 0f, -4f);
        pose.Set(HumanBone.UpperArmRight, -38f, 0f, 4f);
        pose.Set(HumanBone.LowerArmLeft, -92f, 90f, 0f);
        pose.Set(HumanBone.LowerArmRight, -88f, -90f, 0f);
        pose.Set(HumanBone.UpperLegRight, -6f, 0f, 4f);
        pose.hipsOffset = new(-0.03f, 0f, 0f);
    }
}
