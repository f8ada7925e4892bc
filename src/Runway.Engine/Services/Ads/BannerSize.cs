namespace Runway.Engine;

/// <summary>A banner's size in logical pixels (a 360x640 phone screen; scaled with the window).</summary>
public readonly record struct BannerSize(int width, int height)
{
    public static BannerSize Standard => new(320, 50);
}
