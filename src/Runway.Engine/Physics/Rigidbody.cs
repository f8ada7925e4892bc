using System.Numerics;

namespace Runway.Engine;

/// <summary>A body moved by its velocity every physics step. There is no gravity and no collision response: triggers only.</summary>
public sealed class Rigidbody : Behaviour
{
    public Vector3 velocity { get; set; }

    protected override void Awake() => PhysicsWorld.Add(this);

    protected override void OnDestroy() => PhysicsWorld.Remove(this);
}
