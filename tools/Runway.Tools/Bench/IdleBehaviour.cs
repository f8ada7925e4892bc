namespace Runway.Tools;

/// <summary>A component that takes every per-frame phase and does nothing: the cost of the frame loop itself.</summary>
internal sealed class IdleBehaviour : Runway.Engine.Behaviour
{
    protected override void Update() { }

    protected override void FixedUpdate() { }

    protected override void LateUpdate() { }
}
