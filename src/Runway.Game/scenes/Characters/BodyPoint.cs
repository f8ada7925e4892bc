/// <summary>
/// Where body and garment parts attach on a figurine. The first eleven are the rig's joints, in the order of
/// <see cref="HumanBone"/>; the feet hang from the lower legs and are not moved by the rig themselves.
/// </summary>
public enum BodyPoint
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
    FootLeft,
    FootRight,
}
