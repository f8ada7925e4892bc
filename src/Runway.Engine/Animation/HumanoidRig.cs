using System.Numerics;

namespace Runway.Engine;

/// <summary>
/// The joints of a figurine and their rest pose. Any joint may be missing. <see cref="Apply"/> turns each joint to its
/// rest rotation combined with the pose's offset and shifts the hips for bobbing and jumping. An animator's pose is
/// taken only when a joint is first read or set after it moved on (see <see cref="Settle"/>).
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
    private bool[] turnDue = new bool[Pose.BoneCount];

    // The machine whose current pose the joints wait for: most figures are seen only by the picture, so a frame
    // nobody looks at samples no motion. Its pose depends on its state and play time alone, which only its animator's
    // next step changes, and that step first hands the pose over again.
    private AnimatorRuntime? poseDue;

    // Every rig samples and applies a pose in one go on the main thread, so all can share two buffers.
    private static readonly Pose pose = new();
    private static readonly Pose fadingPose = new();

    private float hipsScale = 1f;

    /// <summary>Scales the hips shift of a pose; 1 suits a figure about 1.8 units tall.</summary>
    public float size
    {
        get => hipsScale;
        set
        {
            Settle();
            hipsScale = value;
        }
    }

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
        Settle();
        for (int i = 0; i < bones.Length; i++)
            if (bones[i] is { } joint) joint.localRotation = restRotations[i];
        if (bones[(int)HumanBone.Hips] is { } hips) hips.localPosition = restHipsPosition;
    }

    public void Apply(Pose pose)
    {
        Settle();
        Place(pose);
    }

    /// <summary>The machine's pose is due: the joints take it when first read or set.</summary>
    internal void AwaitPose(AnimatorRuntime machine)
    {
        if (poseDue is null)
        {
            for (int i = 0; i < bones.Length; i++) bones[i]?.AwaitPose(this);
            unsettled = true;
        }
        poseDue = machine;
    }

    /// <summary>Takes the machine's pose now if it is still the one due.</summary>
    internal void TakePoseFrom(AnimatorRuntime machine)
    {
        if (poseDue == machine) Settle();
    }

    private void Place(Pose pose)
    {
        for (int i = 0; i < bones.Length; i++)
        {
            if (bones[i] is not { } joint) continue;
            var angles = pose[(HumanBone)i];
            if (appliedAt[i] == joint.ChangedAt && SameBits.Of(appliedAngles[i], angles)) continue;
            appliedAngles[i] = angles;
            joint.DeferTurn(this);
            appliedAt[i] = joint.ChangedAt;
            turnDue[i] = true;
            unsettled = true;
        }
        if (bones[(int)HumanBone.Hips] is { } hips) hips.ShiftByRig(restHipsPosition + pose.hipsOffset * hipsScale);
    }

    /// <summary>
    /// Places the pose an animator left due and works out the turns Apply left pending, as they would have been made
    /// at once: called by a joint when anything reads or sets its pose or its world pose (the picture, a ray, a
    /// collider on a limb), so every reader sees the same values, and a frame nobody looks at costs no pose.
    /// </summary>
    internal void Settle()
    {
        if (!unsettled) return;
        if (poseDue is { } machine)
        {
            poseDue = null;
            machine.Sample(pose, fadingPose);
            Place(pose);
        }
        unsettled = false;
        for (int i = 0; i < bones.Length; i++)
        {
            if (bones[i] is not { } joint || !joint.TurnPendingFrom(this)) continue;
            if (turnDue[i]) joint.SettleTurn(restRotations[i] * EulerMath.FromEuler(appliedAngles[i]));
            else joint.KeepTurn();
            turnDue[i] = false;
        }
    }

    internal override void OnCloned()
    {
        // The copy's joints are other transforms; it must not share or trust its template's record.
        appliedAngles = new Vector3[Pose.BoneCount];
        appliedAt = NothingApplied();
        turnDue = new bool[Pose.BoneCount];
        poseDue = null;
        unsettled = false;
    }

    private static long[] NothingApplied() => Enumerable.Repeat(-1L, Pose.BoneCount).ToArray();
}
