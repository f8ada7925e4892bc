using System.Numerics;

namespace Runway.Engine;

/// <summary>The service's share of the frame loop: taps on its overlays, its timers, then the queued notifications.</summary>
public static partial class AdService
{
    private static readonly Action<AdCallback> deliver = Deliver;

    /// <summary>Notifications waiting for the end of the frame.</summary>
    internal static int PendingCallbacks => queue.Count;

    internal static void EndOfFrame()
    {
        AdPointer.Update();
        TickBanners();
        TickShowing();
        queue.Drain(deliver);
    }

    /// <summary>A clean process: not started, nothing loaded or shown, no listeners.</summary>
    internal static void Reset()
    {
        queue.Clear();
        state = AdServiceState.Idle;
        config = DefaultConfig();
        canvas = null;
        OnServiceStarted = null;
        Interstitial.Reset();
        Rewarded.Reset();
        foreach (var banner in banners) banner.isDestroyed = true;
        banners.Clear();
        showing = AdShowKind.None;
        showingAd = null;
        landingBanner = null;
        privacyShowing = false;
        TestMode = AdsSetting.Mode == AdsMode.Test;
        UserAge = 0;
        AdPointer.Reset();
        InterstitialPacing.Reset();
    }

    /// <summary>What a screen point would hit on the service's overlays, top-most first.</summary>
    internal static AdHit HitAt(Vector2 point)
    {
        if (privacyShowing) return AdLayout.PrivacyButton.Contains(point) ? new AdHit(AdHitKind.PrivacyAccept, null) : new AdHit(AdHitKind.Blocked, null);
        if (showing != AdShowKind.None)
            return CanCloseShowing && AdLayout.CloseButton.Contains(point) ? new AdHit(AdHitKind.Close, null) : new AdHit(AdHitKind.Blocked, null);
        for (int i = banners.Count - 1; i >= 0; i--)
            if (banners[i].isVisible && AdLayout.Banner(banners[i]).Contains(point)) return new AdHit(AdHitKind.Banner, banners[i]);
        return default;
    }

    internal static void Click(AdHit hit)
    {
        switch (hit.kind)
        {
            case AdHitKind.PrivacyAccept: AcceptPrivacy(); break;
            case AdHitKind.Close: CloseByPlayer(); break;
            case AdHitKind.Banner: OpenBanner(hit.banner!); break;
        }
    }

    private static void Deliver(AdCallback callback)
    {
        switch (callback.source)
        {
            case null: OnServiceStarted?.Invoke(callback.success, callback.error); break;
            case FullScreenAd ad: ad.Raise(callback.kind, callback.error); break;
            case BannerView banner: banner.Raise(callback.kind, callback.error); break;
        }
    }
}
