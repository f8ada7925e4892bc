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

    /// <summary>Scales the hips shift of a pose; 1 suits a figure about 1.8 units tall.</summary>
    public float size { get; set; } = 1f;

    public Transform? GetBone(HumanBone bone) => bones[(int)bone];

    /// <summary>Binds a joint and takes its current local rotation (and, for the hips, position) as its rest pose.</summary>
    public void SetBone(HumanBone bone, Transform? joint)
    {
        // Fresh arrays on every bind: a cloned rig must never write into its template's.
        bones = (Transform?[])bones.Clone();
        restRotations = (Quaternion[])restRotations.Clone();
        bones[(int)bone] = joint;
        restRotations[(int)bone] = joint?.localRotation ?? Quaternion.Identity;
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
            if (bones[i] is { } joint) joint.localRotation = restRotations[i] * EulerMath.FromEuler(pose[(HumanBone)i]);
        if (bones[(int)HumanBone.Hips] is { } hips) hips.localPosition = restHipsPosition + pose.hipsOffset * size;
    }
}
