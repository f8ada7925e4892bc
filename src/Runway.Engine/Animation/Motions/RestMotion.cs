namespace Runway.Engine;

/// <summary>Holds the rest pose; also the motion of states that move nothing (a light rig's).</summary>
public sealed class RestMotion : Motion
{
    public RestMotion() : base(1f) { }

    public override void Sample(float time, Pose pose) { }
}
