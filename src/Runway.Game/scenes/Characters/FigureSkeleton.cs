using System.Numerics;

/// <summary>
/// The joints of a figurine about 1.85 units tall, in its rest pose: facing +z, arms and legs hanging straight
/// down. Characters bind the joints to a <see cref="HumanoidRig"/>; a pickup keeps them still.
/// </summary>
public sealed class FigureSkeleton
{
    public const float HipsHeight = 0.95f;
    public const float UpperArmLength = 0.3f;
    public const float UpperLegLength = 0.45f;
    public const float AnkleDrop = 0.4f;

    private static readonly Vector3 SpineOffset = new(0f, 0.1f, 0f);
    private static readonly Vector3 HeadOffset = new(0f, 0.55f, 0f);
    private static readonly Vector3 RightShoulder = new(0.2f, 0.45f, 0f);
    private static readonly Vector3 RightHip = new(0.1f, 0f, 0f);

    private readonly Transform[] points = new Transform[BodyPoints.Count];

    public FigureSkeleton(Transform parent)
    {
        var hips = Joint(BodyPoint.Hips, parent, new Vector3(0f, HipsHeight, 0f));
        var spine = Joint(BodyPoint.Spine, hips, SpineOffset);
        Joint(BodyPoint.Head, spine, HeadOffset);
        Limb(spine, BodyPoint.UpperArmRight, BodyPoint.LowerArmRight, RightShoulder, UpperArmLength);
        Limb(spine, BodyPoint.UpperArmLeft, BodyPoint.LowerArmLeft, Mirrored(RightShoulder), UpperArmLength);
        var rightShin = Limb(hips, BodyPoint.UpperLegRight, BodyPoint.LowerLegRight, RightHip, UpperLegLength);
        var leftShin = Limb(hips, BodyPoint.UpperLegLeft, BodyPoint.LowerLegLeft, Mirrored(RightHip), UpperLegLength);
        Joint(BodyPoint.FootRight, rightShin, new Vector3(0f, -AnkleDrop, 0f));
        Joint(BodyPoint.FootLeft, leftShin, new Vector3(0f, -AnkleDrop, 0f));
    }

    public Transform this[BodyPoint point] => points[(int)point];

    /// <summary>Hands every joint the rig moves to it; their current pose becomes the rest pose.</summary>
    public void BindTo(HumanoidRig rig)
    {
        for (int i = 0; i < Pose.BoneCount; i++) rig.SetBone((HumanBone)i, points[i]);
    }

    public static Vector3 Mirrored(Vector3 v) => new(-v.X, v.Y, v.Z);

    private Transform Limb(Transform parent, BodyPoint upper, BodyPoint lower, Vector3 at, float upperLength)
    {
        var top = Joint(upper, parent, at);
        return Joint(lower, top, new Vector3(0f, -upperLength, 0f));
    }

    private Transform Joint(BodyPoint point, Transform parent, Vector3 at)
    {
        var go = new GameObject(point.ToString(), parent);
        go.transform.localPosition = at;
        points[(int)point] = go.transform;
        return go.transform;
    }
}
