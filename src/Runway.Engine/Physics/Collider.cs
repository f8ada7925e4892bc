using System.Numerics;

namespace Runway.Engine;

/// <summary>A volume that takes part in trigger pairs and ray casts.</summary>
public abstract class Collider : Behaviour
{
    public bool isTrigger { get; set; }

    /// <summary>
    /// Bumped whenever a collider's own shape changes (centre, size), which its transform does not show: until then the
    /// broad phase may trust a collider's transform alone to tell whether its box moved.
    /// </summary>
    internal static int shapeChanges;

    public Rigidbody? attachedRigidbody => gameObject.GetComponentInParent<Rigidbody>();

    internal bool Participates => enabled && !destroyed && gameObject.activeInHierarchy;

    internal abstract Obb WorldBox();

    /// <summary>How many times the world box has been worked out: a changed count means a changed box.</summary>
    internal abstract int WorldBoxBuilds { get; }

    protected override void Awake() => PhysicsWorld.Add(this);

    protected override void OnDestroy() => PhysicsWorld.Remove(this);

    /// <summary>Centre of the collider in world space.</summary>
    public Vector3 WorldCenter => WorldBox().Center;
}
