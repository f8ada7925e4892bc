using System.Numerics;
using System.Runtime.CompilerServices;

namespace Runway.Engine;

/// <summary>Position, rotation and scale of a scene object relative to its parent. Degrees at the API, radians inside.</summary>
public sealed class Transform
{
    internal readonly List<Transform> children = new();
    // The position and the layout offset side by side, the turn and scale after them: a moved transform (tweens,
    // bodies) reads and writes the first two with its parent and change number, all on one cache line for most.
    private Vector3 localPos;
    private Vector3 offset;
    private Quaternion localRot = Quaternion.Identity;
    private Vector3 localScl = Vector3.One;

    /// <summary>Bumped whenever any transform changes parent: what lies under an object may have changed.</summary>
    internal static int hierarchyVersion;

    /// <summary>The layout pass that last placed it.</summary>
    internal int laidOutInPass;

    /// <summary>Placed by the last layout pass: its changes call for a new one. A switched-off canvas's are not.</summary>
    internal bool inInterface => laidOutInPass == UISystem.Pass;

    /// <summary>What the interface layout last handed it, so it can be placed again alone when it moves.</summary>
    internal UIPlacement? uiPlacement;

    /// <summary>Extra local offset set by interface layout (the anchor point inside the parent rectangle).</summary>
    internal Vector3 layoutOffset
    {
        get => offset;
        set
        {
            offset = value;
            changedAt = ++changes;
        }
    }

    // Every change of a local pose or a parent takes the next number, so a value worked out from a chain of transforms
    // stays good while no transform on the chain has a number above the one it was worked out at. Only the number is
    // kept here, not a world matrix: a matrix per transform made a large scene outgrow the processor's cache sooner.
    private static long changes;
    private long changedAt;

    // A turn set but not worked out yet: most spinning parts and figures' joints are read only by the picture, so
    // their quaternions are made when something first reads this transform. Either the rig that turned the joint
    // (see HumanoidRig.Settle) or, for angles set here, the marker below, with the angles kept in localRot's x, y, z.
    private object? turnPending;
    private static readonly object anglesPending = new();
    // World angles set on a top-level object (a spinning pickup): worked out as the rotation setter would, normalised.
    private static readonly object worldAnglesPending = new();

    // A figure's joints wait for their rig's pose (see HumanoidRig.Settle) until anything reads or sets them.
    private Vector3 LocalPos
    {
        get
        {
            SettleRig();
            return localPos;
        }
    }

    private Quaternion LocalRot
    {
        get
        {
            if (turnPending is not null) WorkOutTurn();
            return localRot;
        }
    }

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }

    public string name => gameObject.name;

    public Transform? parent { get; private set; }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }

    public Vector3 localPosition
    {
        get => LocalPos;
        set
        {
            SettleRig();
            // The same place again (a follower whose target stood still) is no change: what was worked out from it stays good.
            if (SameBits.Of(localPos, value)) return;
            localPos = value;
            Moved();
        }
    }

    public Quaternion localRotation
    {
        get => LocalRot;
        set
        {
            SettleRig();
            localRot = Quaternion.Normalize(value);
            turnPending = null;
            Moved();
        }
    }

    public Vector3 localScale
    {
        get => localScl;
        set
        {
            localScl = value;
            Moved();
        }
    }

    public Vector3 localEulerAngles
    {
        get => EulerMath.ToEuler(LocalRot);
        set
        {
            // Worked out when read. Not normalised then: the angles' quaternion is already unit, and a second rounding
            // moves pixels.
            SettleRig();
            localRot = new Quaternion(value, 0f);
            turnPending = anglesPending;
            Moved();
        }
    }

    public Matrix4x4 localToWorldMatrix => parent is null ? localMatrix : localMatrix * parent.localToWorldMatrix;

    /// <summary>Scale, turn and place relative to the parent, the layout offset included.</summary>
    internal Matrix4x4 localMatrix => Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(LocalRot) * Matrix4x4.CreateTranslation(LocalPos + offset);

    /// <summary>A turn its rig will work out when it is read; the change counts from now, as a set rotation would.</summary>
    internal void DeferTurn(HumanoidRig rig)
    {
        turnPending = rig;
        Moved();
    }

    /// <summary>The rig's deferred turn, worked out: as if it had been set then, so no new change is counted.</summary>
    internal void SettleTurn(Quaternion value)
    {
        localRot = Quaternion.Normalize(value);
        turnPending = null;
    }

    internal bool TurnPendingFrom(HumanoidRig rig) => turnPending == rig;

    /// <summary>Waits for the rig's next pose, due when this joint is first read or set; no change counted yet.</summary>
    internal void AwaitPose(HumanoidRig rig) => turnPending = rig;

    /// <summary>The rig's pose had nothing new for this joint: its turn stands as it was.</summary>
    internal void KeepTurn() => turnPending = null;

    /// <summary>The hips shift the rig's pose makes, written without waking the rig again.</summary>
    internal void ShiftByRig(Vector3 value)
    {
        localPos = value;
        Moved();
    }

    private void SettleRig()
    {
        if (turnPending is HumanoidRig rig) rig.Settle();
    }

    private void WorkOutTurn()
    {
        if (turnPending is HumanoidRig rig)
        {
            rig.Settle();
            return;
        }
        var angles = EulerMath.FromEuler(new Vector3(localRot.X, localRot.Y, localRot.Z));
        localRot = turnPending == worldAnglesPending ? Quaternion.Normalize(angles) : angles;
        turnPending = null;
    }

    /// <summary>The number of the latest change so far, to hand to <see cref="UnchangedSince"/> later.</summary>
    public static long ChangeCount => changes;

    /// <summary>The number of this transform's own latest change: equal numbers mean it was not touched in between.</summary>
    internal long ChangedAt => changedAt;

    /// <summary>True when neither this transform nor any parent has changed since the given <see cref="ChangeCount"/>.</summary>
    public bool UnchangedSince(long at)
    {
        for (var t = this; t is not null; t = t.parent)
        {
            t.SettleRig();
            if (t.changedAt > at) return false;
        }
        return true;
    }

    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 position
    {
        get => parent is null ? LocalPos + offset : ParentToWorld(LocalPos + offset);
        set => localPosition = (parent is null ? value : WorldToParent(value)) - layoutOffset;
    }

    // Out of line: inlined, the matrix work gave every caller that moves a top-level object (each tween's step) a
    // large stack frame to set up and clear.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private Vector3 ParentToWorld(Vector3 point) => Vector3.Transform(point, parent!.localToWorldMatrix);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private Vector3 WorldToParent(Vector3 point) => Vector3.Transform(point, parent!.worldToLocalMatrix);

    public Quaternion rotation
    {
        get => parent is null ? LocalRot : parent.rotation * LocalRot;
        set => localRotation = parent is null ? value : Quaternion.Inverse(parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => EulerMath.ToEuler(rotation);
        set
        {
            if (parent is not null)
            {
                rotation = EulerMath.FromEuler(value);
                return;
            }
            SettleRig();
            localRot = new Quaternion(value, 0f);
            turnPending = worldAnglesPending;
            Moved();
        }
    }

    public Vector3 lossyScale => parent is null ? localScl : parent.lossyScale * localScl;

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, worldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, rotation);

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        rotation = worldRotation;
        position = worldPosition;
    }

    public Transform? Find(string childName)
    {
        foreach (var c in children)
            if (c.gameObject.name == childName) return c;
        return null;
    }

    /// <summary>Re-parents this transform; with keepWorld the world pose stays where it is.</summary>
    public void SetParent(Transform? newParent, bool keepWorld = true)
    {
        if (newParent == parent) return;
        for (var p = newParent; p is not null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{name}' cannot become a child of its own descendant.");
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        bool wasActive = gameObject.activeInHierarchy;
        Detach();
        if (newParent is null)
        {
            gameObject.scene?.roots.Add(gameObject);
        }
        else
        {
            AttachTo(newParent);
        }
        if (keepWorld)
        {
            rotation = worldRot;
            position = worldPos;
            var ps = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        bool isActive = gameObject.activeInHierarchy;
        if (wasActive != isActive) World.PropagateActivation(gameObject, isActive);
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    internal void AttachTo(Transform newParent)
    {
        hierarchyVersion++;
        EngineObject.activityChanges++;
        changedAt = ++changes;
        parent = newParent;
        newParent.children.Add(this);
        if (newParent.gameObject.scene != gameObject.scene && newParent.gameObject.scene is not null)
            gameObject.SetSceneRecursive(newParent.gameObject.scene);
    }

    internal void Detach()
    {
        hierarchyVersion++;
        EngineObject.activityChanges++;
        changedAt = ++changes;
        if (parent is null)
        {
            if (gameObject.scene is { } scene) RemoveNearEnd(scene.roots, gameObject);
        }
        else
        {
            RemoveNearEnd(parent.children, this);
        }
        parent = null;
    }

    /// <summary>
    /// Searched from the end: a new object leaves the roots right after it joined them, and a parent's children are
    /// destroyed last first, so neither searches nor shifts a long list.
    /// </summary>
    private static void RemoveNearEnd<T>(List<T> list, T item) where T : class
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(list[i], item)) continue;
            list.RemoveAt(i);
            return;
        }
    }

    private void Moved()
    {
        changedAt = ++changes;
        if (inInterface) UISystem.MarkSubtree(this);
    }

    private static float Div(float a, float b) => b == 0f ? a : a / b;
}
