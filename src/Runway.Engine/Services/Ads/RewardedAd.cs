namespace Runway.Engine;

/// <summary>
/// A video with a five-second countdown. Watched to the end it reports the reward and then closes; closed early it
/// only closes.
/// </summary>
public sealed class RewardedAd : FullScreenAd
{
    public const double DurationSeconds = 5.0;

    public event Action? OnRewardReceived;

    public override AdShowKind kind => AdShowKind.Rewarded;

    public override double closeDelay => 0.0;

    public override double duration => DurationSeconds;

    internal override void Raise(AdEvent kind, AdError? error)
    {
        if (kind == AdEvent.RewardReceived) OnRewardReceived?.Invoke();
        else base.Raise(kind, error);
    }

    internal override void Reset()
    {
        base.Reset();
        OnRewardReceived = null;
    }
}
