using System.Numerics;

namespace Runway.Engine;

/// <summary>
/// A figure's pose as offsets from its rest pose: per joint, Euler angles in degrees (see <see cref="Motion"/> for
/// their directions), plus a shift of the hips in figure units (a figure about 1.8 units tall).
/// </summary>
public sealed class Pose
{
    public const int BoneCount = (int)HumanBone.LowerLegRight + 1;

    private readonly Vector3[] angles = new Vector3[BoneCount];

    public Vector3 hipsOffset { get; set; }

    public Vector3 this[HumanBone bone]
    {
        get => angles[(int)bone];
        set => angles[(int)bone] = value;
    }

    public void Set(HumanBone bone, float x, float y, float z) => angles[(int)bone] = new Vector3(x, y, z);

    public void Clear()
    {
        Array.Clear(angles);
        hipsOffset = Vector3.Zero;
    }

    /// <summary>result = from + (to - from) * weight, joint by joint; result may be either input.</summary>
    public static void Blend(Pose from, Pose to, float weight, Pose result)
    {
        for (int i = 0; i < BoneCount; i++) result.angles[i] = Vector3.Lerp(from.angles[i], to.angles[i], weight);
        result.hipsOffset = Vector3.Lerp(from.hipsOffset, to.hipsOffset, weight);
    }
}
