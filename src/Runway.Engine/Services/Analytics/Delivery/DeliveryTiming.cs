namespace Runway.Engine;

/// <summary>How long a request may take, and how long a failed round waits before it is sent again (doubling).</summary>
internal sealed record DeliveryTiming(TimeSpan RetryMin, TimeSpan RetryMax, TimeSpan RequestTimeout)
{
    public static readonly DeliveryTiming Default = new(TimeSpan.FromSeconds(1), TimeSpan.FromMinutes(1), TimeSpan.FromSeconds(10));
}
