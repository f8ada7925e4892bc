namespace Runway.Engine;

/// <summary>The joints of a figurine a <see cref="HumanoidRig"/> can move.</summary>
public enum HumanBone
{
    Hips,
    Spine,
    Head,
    UpperArmLeft,
    LowerArmLeft,
    UpperArmRight,
    LowerArmRight,
    UpperLegLeft,
    LowerLegLeft,
    UpperLegRight,
    LowerLegRight,
}
