using Runway.Engine;

namespace Runway.Engine.Tests.Animation;

/// <summary>Both arms high and waving while hopping: a motion far from the rest pose, for blends, exit times and rigs.</summary>
internal sealed class WaveMotion : Motion
{
    private const float Hop = 0.7f;

    public WaveMotion() : base(Hop) { }

    public override void Sample(float time, Pose pose)
    {
        float hop = MotionMath.Hop(time, Hop);
        float wave = 12f * MotionMath.Wave(time, Hop * 0.5f);
        pose.Set(HumanBone.UpperArmLeft, 0f, 0f, -160f + wave);
        pose.Set(HumanBone.UpperArmRight, 0f, 0f, 160f + wave);
        pose.hipsOffset = new(0f, 0.3f * hop, 0f);
    }
}
