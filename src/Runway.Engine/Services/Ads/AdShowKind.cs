namespace Runway.Engine;

/// <summary>What covers the screen for the advertising service.</summary>
public enum AdShowKind
{
    None,
    Interstitial,
    Rewarded,

    /// <summary>The advertiser's page, opened by a tap on a banner.</summary>
    BannerLanding,
}
