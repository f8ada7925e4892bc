using Runway.Engine;

namespace Runway.Engine.Tests.Animation;

/// <summary>The engine's own motions and one made for the tests; like any motion they hold no state.</summary>
internal static class TestMotions
{
    public static readonly Motion Rest = new RestMotion();
    public static readonly Motion Idle = new IdleMotion();

    /// <summary>A brisk stride, as a runner takes it.</summary>
    public static readonly Motion Stride = new GaitMotion(stride: 0.6f, legSwing: 34f, armSwing: 30f, knee: 35f, elbow: 25f, bob: 0.05f, sway: 1f, lean: 5f);

    public static readonly Motion Wave = new WaveMotion();
}
