/// <summary>Helpers over <see cref="BodyPoint"/>: how many there are and the point on the other side.</summary>
internal static class BodyPoints
{
    /// <summary>
    /// Taken from the last member, giving 13, so FootRight has to stay last in the enum.
    /// </summary>
    public const int Count = (int)BodyPoint.FootRight + 1;

    /// <summary>
    /// Hips, spine and head are their own mirror. A new sided point needs both directions here, so
    /// that mirroring twice leads back to the start.
    /// </summary>
    public static BodyPoint Mirror(BodyPoint point) => point switch
    {
        BodyPoint.UpperArmLeft => BodyPoint.UpperArmRight,
        BodyPoint.UpperArmRight => BodyPoint.UpperArmLeft,
        BodyPoint.LowerArmLeft => BodyPoint.LowerArmRight,
        BodyPoint.LowerArmRight => BodyPoint.LowerArmLeft,
        BodyPoint.UpperLegLeft => BodyPoint.UpperLegRight,
        BodyPoint.UpperLegRight => BodyPoint.UpperLegLeft,
        BodyPoint.LowerLegLeft => BodyPoint.LowerLegRight,
        BodyPoint.LowerLegRight => BodyPoint.LowerLegLeft,
        BodyPoint.FootLeft => BodyPoint.FootRight,
        BodyPoint.FootRight => BodyPoint.FootLeft,
        _ => point,
    };
}
