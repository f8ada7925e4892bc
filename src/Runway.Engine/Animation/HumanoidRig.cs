using System.Numerics;

namespace Runway.Engine;

/// <summary>
/// The joints of a figurine and their rest pose. Any joint may be missing. <see cref="Apply"/> turns each joint to its
/// rest rotation combined with the pose's offset and shifts the hips for bobbing and jumping.
/// </summary>
public sealed class HumanoidRig : Behaviour
{
    private Transform?[] bones = new Transform?[Pose.BoneCount];
    private Quaternion[] restRotations = Enumerable.Repeat(Quaternion.Identity, Pose.BoneCount).ToArray();
    private Vector3 restHipsPosition;

    // What Apply last wrote into each joint and the joint's change number right after: a joint whose pose angles and
    // transform are both as they were needs no new rotation (a crowd's idle limbs, every frame).
    private Vector3[] appliedAngles = new Vector3[Pose.BoneCount];
    private long[] appliedAt = NothingApplied();

    // Joints turned by Apply whose quaternions are not worked out yet (see Settle).
    private bool unsettled;

    /// <summary>Scales the hips shift of a pose; 1 suits a figure about 1.8 units tall.</summary>
    public float size { get; set; } = 1f;

    public Transform? GetBone(HumanBone bone) => bones[(int)bone];

    /// <summary>Binds a joint and takes its current local rotation (and, for the hips, position) as its rest pose.</summary>
    public void SetBone(HumanBone bone, Transform? joint)
    {
        Settle();
        // Fresh arrays on every bind: a cloned rig must never write into its template's.
        bones = (Transform?[])bones.Clone();
        restRotations = (Quaternion[])restRotations.Clone();
        bones[(int)bone] = joint;
        restRotations[(int)bone] = joint?.localRotation ?? Quaternion.Identity;
        appliedAt[(int)bone] = -1;
        if (bone == HumanBone.Hips && joint is not null) restHipsPosition = joint.localPosition;
    }

    /// <summary>Puts every bound joint back to its rest pose.</summary>
    public void ResetPose()
    {
        for (int i = 0; i < bones.Length; i++)
            if (bones[i] is { } joint) joint.localRotation = restRotations[i];
        if (bones[(int)HumanBone.Hips] is { } hips) hips.localPosition = restHipsPosition;
    }

    public void Apply(Pose pose)
    {
        for (int i = 0; i < bones.Length; i++)
        {
            if (bones[i] is not { } joint) continue;
            var angles = pose[(HumanBone)i];
            if (appliedAt[i] == joint.ChangedAt && SameBits.Of(appliedAngles[i], angles)) continue;
            appliedAngles[i] = angles;
            joint.DeferTurn(this);
            appliedAt[i] = joint.ChangedAt;
            unsettled = true;
        }
        if (bones[(int)HumanBone.Hips] is { } hips) hips.localPosition = restHipsPosition + pose.hipsOffset * size;
    }

    /// <summary>
    /// Works out the turns Apply left pending, as Apply would have: called by a joint when anything reads its turn or
    /// its world pose (the picture, a ray, a collider on a limb), so every reader sees the same values as if Apply had
    /// made them, and a frame nobody looks at costs no quaternions.
    /// </summary>
    internal void Settle()
    {
        if (!unsettled) return;
        unsettled = false;
        for (int i = 0; i < bones.Length; i++)
            if (bones[i] is { } joint && joint.TurnPendingFrom(this))
                joint.SettleTurn(restRotations[i] * EulerMath.FromEuler(appliedAngles[i]));
    }

    internal override void OnCloned()
    {
        // The copy's joints are other transforms; it must not share or trust its template's record.
        appliedAngles = new Vector3[Pose.BoneCount];
        appliedAt = NothingApplied();
    }

    private static long[] NothingApplied() => Enumerable.Repeat(-1L, Pose.BoneCount).ToArray();
}
