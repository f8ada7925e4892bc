namespace Runway.Engine;

/// <summary>Where a banner is anchored: an edge of the window, centred horizontally.</summary>
public enum BannerPosition
{
    BottomCenter,
    TopCenter,
}
