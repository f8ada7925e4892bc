namespace Runway.Engine;

/// <summary>
/// An advertisement that covers the whole screen. One is loaded a second after the service starts and again a
/// second after the previous one closed; <see cref="IsReady"/> tells whether one is loaded now.
/// </summary>
public abstract class FullScreenAd
{
    /// <summary>Unscaled time at which the next one is loaded; infinite while none is on its way.</summary>
    internal double readyAt = double.PositiveInfinity;

    public event Action? OnOpened;

    public event Action? OnClosed;

    /// <summary>A show request that could not be served.</summary>
    public event Action<AdError>? OnFailed;

    public abstract AdShowKind kind { get; }

    /// <summary>Seconds on screen before the player may close it.</summary>
    public abstract double closeDelay { get; }

    /// <summary>Seconds after which it finishes by itself; infinite when only the player ends it.</summary>
    public abstract double duration { get; }

    public bool IsReady() => AdService.IsReady(this);

    public void Show() => AdService.Show(this);

    internal virtual void Raise(AdEvent kind, AdError? error)
    {
        switch (kind)
        {
            case AdEvent.Opened: OnOpened?.Invoke(); break;
            case AdEvent.Closed: OnClosed?.Invoke(); break;
            case AdEvent.Failed: OnFailed?.Invoke(error!); break;
        }
    }

    internal virtual void Reset()
    {
        readyAt = double.PositiveInfinity;
        OnOpened = null;
        OnClosed = null;
        OnFailed = null;
    }
}
