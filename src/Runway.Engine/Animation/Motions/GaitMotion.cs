using static Runway.Engine.MotionMath;

namespace Runway.Engine;

/// <summary>
/// Walking and running: legs and arms swing in opposition over one stride (two steps), the hips bob up at each
/// passing leg and sway from side to side like a catwalk strut.
/// </summary>
public sealed class GaitMotion : Motion
{
    private readonly float legSwing;
    private readonly float armSwing;
    private readonly float knee;
    private readonly float elbow;
    private readonly float bob;
    private readonly float sway;
    private readonly float lean;

    public GaitMotion(float stride, float legSwing, float armSwing, float knee, float elbow, float bob, float sway, float lean) : base(stride)
    {
        this.legSwing = legSwing;
        this.armSwing = armSwing;
        this.knee = knee;
        this.elbow = elbow;
        this.bob = bob;
        this.sway = sway;
        this.lean = lean;
    }

    public override void Sample(float time, Pose pose)
    {
        // s > 0: left leg forward, right arm forward.
        float s = Wave(time, length);
        float passing = Pulse(time, length * 0.5f, 0.5f);
        pose.Set(HumanBone.Hips, 0f, 10f * sway * s, 6f * sway * s);
        pose.Set(HumanBone.Spine, lean, -6f * sway * s, -4f * sway * s);
        pose.Set(HumanBone.Head, -lean * 0.5f, -4f * sway * s, 2f * sway * s);
        pose.Set(HumanBone.UpperLegLeft, -legSwing * s, 0f, 0f);
        pose.Set(HumanBone.UpperLegRight, legSwing * s, 0f, 0f);
        pose.Set(HumanBone.LowerLegLeft, 5f + knee * MathF.Max(0f, -s), 0f, 0f);
        pose.Set(HumanBone.LowerLegRight, 5f + knee * MathF.Max(0f, s), 0f, 0f);
        pose.Set(HumanBone.UpperArmLeft, armSwing * s, 0f, -8f);
        pose.Set(HumanBone.UpperArmRight, -armSwing * s, 0f, 8f);
        pose.Set(HumanBone.LowerArmLeft, -elbow, 0f, 0f);
        pose.Set(HumanBone.LowerArmRight, -elbow, 0f, 0f);
        pose.hipsOffset = new(0.03f * sway * s, bob * (passing - 1f), 0f);
    }
}
