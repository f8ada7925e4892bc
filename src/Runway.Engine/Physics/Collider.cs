using System.Numerics;

namespace Runway.Engine;

/// <summary>A volume that takes part in trigger pairs and ray casts.</summary>
public abstract class Collider : Behaviour
{
    public bool isTrigger { get; set; }

    public Rigidbody? attachedRigidbody => gameObject.GetComponentInParent<Rigidbody>();

    internal bool Participates => enabled && !destroyed && gameObject.activeInHierarchy;

    internal abstract Obb WorldBox();

    /// <summary>Bumped whenever any collider's own centre or size changes: boxes then change with no transform moving.</summary>
    internal static int shapeChanges;

    protected override void Awake() => PhysicsWorld.Add(this);

    protected override void OnDestroy() => PhysicsWorld.Remove(this);

    /// <summary>Centre of the collider in world space.</summary>
    public Vector3 WorldCenter => WorldBox().Center;
}
