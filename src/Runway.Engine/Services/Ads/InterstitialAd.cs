namespace Runway.Engine;

/// <summary>A full-screen card between levels; its close button appears after two seconds.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    public const double CloseDelaySeconds = 2.0;

    public override AdShowKind kind => AdShowKind.Interstitial;

    public override double closeDelay => CloseDelaySeconds;

    public override double duration => double.PositiveInfinity;
}
