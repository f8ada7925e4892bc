using static Runway.Engine.MotionMath;

/// <summary>Applause: forearms up in front of the chest, hands meeting and parting in quick beats.</summary>
public sealed class ClapMotion : Motion
{
    private const float Beat = 0.42f;

    public ClapMotion() : base(Beat) { }

    public override void Sample(float time, Pose pose)
    {
        float close = Pulse(time, Beat);
        float swing = -8f + 28f * close;
        pose.Set(HumanBone.Spine, 4f, 0f, 0f);
        pose.Set(HumanBone.Head, -4f * close, 0f, 0f);
        pose.Set(HumanBone.UpperArmLeft, -35f, swing, 0f);
        pose.Set(HumanBone.UpperArmRight, -35f, -swing, 0f);
        pose.Set(HumanBone.LowerArmLeft, -70f, 0f, 0f);
        pose.Set(HumanBone.LowerArmRight, -70f, 0f, 0f);
        pose.hipsOffset = new(0f, 0.01f * close, 0f);
    }
}
