using static Runway.Engine.MotionMath;

/// <summary>Pushing on against a strong wind: leaning into it from behind the arms, forearms up shielding the face, short braced steps.</summary>
public sealed class PushBackMotion : Motion
{
    private const float Step = 0.8f;

    public PushBackMotion() : base(Step) { }

    public override void Sample(float time, Pose pose)
    {
        float s = Wave(time, Step);
        float buffet = Wave(time, Step / 6f);
        pose.Set(HumanBone.Spine, -14f + 2f * buffet, 0f, 1.5f * buffet);
        pose.Set(HumanBone.Head, 14f, 6f * s, 0f);
        // Forearms cross in front of the face, one a little above the other.
        pose.Set(HumanBone.UpperArmLeft, -110f + buffet, 0f, 0f);
        pose.Set(HumanBone.UpperArmRight, -118f + buffet, 0f, 0f);
        pose.Set(HumanBone.LowerArmLeft, -95f, 80f, 0f);
        pose.Set(HumanBone.LowerArmRight, -95f, -80f, 0f);
        pose.Set(HumanBone.UpperLegLeft, -18f - 10f * s, 0f, -4f);
        pose.Set(HumanBone.UpperLegRight, 12f + 10f * s, 0f, 4f);
        pose.Set(HumanBone.LowerLegLeft, 12f + 10f * MathF.Max(0f, s), 0f, 0f);
        pose.Set(HumanBone.LowerLegRight, 12f + 10f * MathF.Max(0f, -s), 0f, 0f);
        pose.hipsOffset = new(0f, -0.05f, -0.04f);
    }
}
