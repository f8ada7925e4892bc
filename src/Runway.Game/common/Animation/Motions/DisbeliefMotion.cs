/*
 * Derives one rocking value from the time and feeds it to the spine, head and hips offset so they
 * move together, while arms and left leg hold fixed angles.
 */
using static Runway.Engine.MotionMath;

/// <summary>Disbelief: both hands on the head, rocking back and looking up.</summary>
public sealed class DisbeliefMotion : Motion
{
    private const float Cycle = 1.8f;

    public DisbeliefMotion() : base(Cycle) { }

    public override void Sample(float time, Pose pose)
    {
        float rock = Wave(time, Cycle);
        pose.Set(HumanBone.Spine, -6f - 4f * rock, 0f, 0f);
        // The side turn runs at half the rocking period, so the head turns twice per rock and both
        // are back at their start when the loop repeats.
        pose.Set(HumanBone.Head, -10f - 4f * rock, 12f * Wave(time, Cycle * 0.5f), 0f);
        pose.Set(HumanBone.UpperArmLeft, -20f, 0f, -130f);
        pose.Set(HumanBone.UpperArmRight, -20f, 0f, 130f);
        pose.Set(HumanBone.LowerArmLeft, 0f, 0f, -128f);
        pose.Set(HumanBone.LowerArmRight, 0f, 0f, 128f);
        pose.Set(HumanBone.UpperLegLeft, -6f, 0f, 0f);
        pose.Set(HumanBone.LowerLegLeft, 8f, 0f, 0f);
        pose.hipsOffset = new(0f, 0f, -0.02f * rock);
    }
}
