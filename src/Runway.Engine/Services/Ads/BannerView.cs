namespace Runway.Engine;

/// <summary>
/// A banner on an edge of the window. It loads, shows, hides and is destroyed on request; a show asked before the
/// banner has loaded takes effect once it has. A tap on a visible banner opens the advertiser's page.
/// </summary>
public sealed class BannerView
{
    /// <summary>Unscaled time at which the requested load completes; infinite while none is on its way.</summary>
    internal double loadAt = double.PositiveInfinity;

    internal BannerView(BannerSize size, BannerPosition position)
    {
        this.size = size;
        this.position = position;
    }

    public event Action? OnLoaded;

    public event Action<AdError>? OnFailedToLoad;

    public event Action? OnOpened;

    public event Action<AdError>? OnFailedToOpen;

    public event Action? OnClosed;

    public BannerSize size { get; }

    public BannerPosition position { get; }

    public bool isLoaded { get; internal set; }

    public bool isShowRequested { get; private set; }

    public bool isDestroyed { get; internal set; }

    /// <summary>On screen: loaded, asked to show and not destroyed.</summary>
    public bool isVisible => isLoaded && isShowRequested && !isDestroyed;

    public void Load() => AdService.LoadBanner(this);

    public void Show()
    {
        if (!isDestroyed) isShowRequested = true;
    }

    public void Hide() => isShowRequested = false;

    public void Destroy() => AdService.DestroyBanner(this);

    internal void Raise(AdEvent kind, AdError? error)
    {
        if (isDestroyed) return;
        switch (kind)
        {
            case AdEvent.Loaded: OnLoaded?.Invoke(); break;
            case AdEvent.FailedToLoad: OnFailedToLoad?.Invoke(error!); break;
            case AdEvent.Opened: OnOpened?.Invoke(); break;
            case AdEvent.FailedToOpen: OnFailedToOpen?.Invoke(error!); break;
            case AdEvent.Closed: OnClosed?.Invoke(); break;
        }
    }
}
