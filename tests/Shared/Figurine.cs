/*
 * Builds a jointed figure out of bare transforms and reports where its hands, feet, head and trunk
 * are in the scene. The constructor creates the joints and binds them to a HumanoidRig; Show
 * samples a motion into a pose and applies it through that rig. The point properties are worked
 * out from the joints at each read, so they follow whatever pose was applied last.
 */
using System.Numerics;
using Runway.Engine;

namespace Runway.Tests.Shared;

/// <summary>A stick figure 1.8 units tall with its rig, and the points a viewer would judge a pose by.</summary>
public sealed class Figurine
{
    /// <summary>
    /// Limb lengths serve twice: as the offset of the lower joint from the upper one, and as the
    /// distance from the lower joint to the hand or foot.
    /// </summary>
    public const float UpperArm = 0.3f, LowerArm = 0.28f, UpperLeg = 0.45f, LowerLeg = 0.45f;

    private readonly Dictionary<HumanBone, Transform> joints = new();

    public Figurine(string name = "figure")
    {
        // Parents come before children, since each joint needs its parent's transform. Heights add
        // up along the chain: the head joint is at 0.95 + 0.1 + 0.55 = 1.6 above the root and its
        // top at 1.85, while the feet are at 0.95 - 0.45 - 0.45 = 0.05, which gives the 1.8 of
        // height.
        root = new GameObject(name);
        var hips = Joint(HumanBone.Hips, root.transform, new Vector3(0f, 0.95f, 0f));
        var spine = Joint(HumanBone.Spine, hips, new Vector3(0f, 0.1f, 0f));
        Joint(HumanBone.Head, spine, new Vector3(0f, 0.55f, 0f));
        var leftArm = Joint(HumanBone.UpperArmLeft, spine, new Vector3(-0.2f, 0.45f, 0f));
        Joint(HumanBone.LowerArmLeft, leftArm, new Vector3(0f, -UpperArm, 0f));
        var rightArm = Joint(HumanBone.UpperArmRight, spine, new Vector3(0.2f, 0.45f, 0f));
        Joint(HumanBone.LowerArmRight, rightArm, new Vector3(0f, -UpperArm, 0f));
        var leftLeg = Joint(HumanBone.UpperLegLeft, hips, new Vector3(-0.1f, 0f, 0f));
        Joint(HumanBone.LowerLegLeft, leftLeg, new Vector3(0f, -UpperLeg, 0f));
        var rightLeg = Joint(HumanBone.UpperLegRight, hips, new Vector3(0.1f, 0f, 0f));
        Joint(HumanBone.LowerLegRight, rightLeg, new Vector3(0f, -UpperLeg, 0f));
        rig = root.AddComponent<HumanoidRig>();
        foreach (var (bone, t) in joints) rig.SetBone(bone, t);
    }

    /// <summary>A copy of a figurine, read through the joints its rig binds.</summary>
    public Figurine(GameObject copy)
    {
        root = copy;
        rig = copy.GetComponent<HumanoidRig>()!;
        // The copy must carry a rig with its bones bound: joints are taken from that rig, not
        // searched by name, so the points read the copy and not the figure it came from.
        for (int i = 0; i < Pose.BoneCount; i++) joints[(HumanBone)i] = rig.GetBone((HumanBone)i)!;
    }

    public GameObject root { get; }

    public HumanoidRig rig { get; }

    public Transform this[HumanBone bone] => joints[bone];

    /// <summary>
    /// There is no hand joint; the hand is the end of the forearm, a point in the lower arm's own
    /// space, so it turns with every joint above it.
    /// </summary>
    public Vector3 LeftHand => joints[HumanBone.LowerArmLeft].TransformPoint(new Vector3(0f, -LowerArm, 0f));

    public Vector3 RightHand => joints[HumanBone.LowerArmRight].TransformPoint(new Vector3(0f, -LowerArm, 0f));

    public Vector3 LeftFoot => joints[HumanBone.LowerLegLeft].TransformPoint(new Vector3(0f, -LowerLeg, 0f));

    public Vector3 RightFoot => joints[HumanBone.LowerLegRight].TransformPoint(new Vector3(0f, -LowerLeg, 0f));

    public Vector3 HeadCentre => joints[HumanBone.Head].TransformPoint(new Vector3(0f, 0.12f, 0f));

    public Vector3 HeadTop => joints[HumanBone.Head].TransformPoint(new Vector3(0f, 0.25f, 0f));

    public Vector3 Chest => joints[HumanBone.Spine].TransformPoint(new Vector3(0f, 0.35f, 0.12f));

    public Vector3 RightHip => joints[HumanBone.Hips].TransformPoint(new Vector3(0.19f, 0.05f, 0f));

    public Vector3 Pelvis => joints[HumanBone.Hips].position;

    /// <summary>A box held in the left hand: a collider on a limb, measured through the whole chain of joints.</summary>
    public BoxCollider AddHandBox()
    {
        // Parented to the lower arm and placed at its end, so the box's centre starts where
        // LeftHand is.
        var hand = new GameObject("hand", joints[HumanBone.LowerArmLeft]);
        hand.transform.localPosition = new Vector3(0f, -LowerArm, 0f);
        var box = hand.AddComponent<BoxCollider>();
        box.size = new Vector3(0.1f, 0.3f, 0.1f);
        return box;
    }

    public void Show(Motion motion, float time)
    {
        // A fresh pose for each call, so nothing from an earlier sample carries over.
        var pose = new Pose();
        motion.Sample(time, pose);
        rig.Apply(pose);
    }

    private Transform Joint(HumanBone bone, Transform parent, Vector3 at)
    {
        var go = new GameObject(bone.ToString(), parent);
        go.transform.localPosition = at;
        joints[bone] = go.transform;
        return go.transform;
    }
}
