namespace Runway.Engine;

/// <summary>Banner views: created on request, loaded after the ready delay, opened by a tap.</summary>
public static partial class AdService
{
    private static readonly List<BannerView> banners = new();

    /// <summary>The banner views not yet destroyed, oldest first.</summary>
    public static IReadOnlyList<BannerView> Banners => banners;

    public static BannerView CreateBanner(BannerSize size, BannerPosition position)
    {
        var banner = new BannerView(size, position);
        banners.Add(banner);
        return banner;
    }

    internal static void LoadBanner(BannerView banner)
    {
        if (banner.isDestroyed) return;
        if (NotRunningError() is { } error)
        {
            queue.Enqueue(new AdCallback(AdEvent.FailedToLoad, banner, error));
            return;
        }
        banner.loadAt = Now + ReadyDelay;
    }

    internal static void DestroyBanner(BannerView banner)
    {
        if (banner.isDestroyed) return;
        banner.isDestroyed = true;
        banner.Hide();
        banners.Remove(banner);
    }

    /// <summary>A tap on a visible banner opens the advertiser's page over the game, unless something else covers it.</summary>
    internal static void OpenBanner(BannerView banner)
    {
        if (!banner.isVisible) return;
        if (showing != AdShowKind.None || privacyShowing)
        {
            queue.Enqueue(new AdCallback(AdEvent.FailedToOpen, banner, new AdError(AdErrorCode.ScreenBusy, "another advertisement covers the screen")));
            return;
        }
        Cover(AdShowKind.BannerLanding);
        landingBanner = banner;
        queue.Enqueue(new AdCallback(AdEvent.Opened, banner, null));
    }

    private static void TickBanners()
    {
        for (int i = 0; i < banners.Count; i++)
        {
            var banner = banners[i];
            if (double.IsPositiveInfinity(banner.loadAt) || (!TestMode && Now < banner.loadAt - Epsilon)) continue;
            banner.loadAt = double.PositiveInfinity;
            banner.isLoaded = true;
            queue.Enqueue(new AdCallback(AdEvent.Loaded, banner, null));
        }
    }
}
