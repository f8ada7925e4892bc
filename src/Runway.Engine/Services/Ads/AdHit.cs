namespace Runway.Engine;

/// <summary>The overlay target under a point, with the banner when it is one.</summary>
internal readonly record struct AdHit(AdHitKind kind, BannerView? banner);
