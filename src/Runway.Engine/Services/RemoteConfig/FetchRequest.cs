namespace Runway.Engine;

/// <summary>What a background fetch needs, taken on the main thread when it starts.</summary>
internal sealed record FetchRequest(Uri Url, TimeSpan Timeout, int Generation, string CachePath, TimeProvider Clock)
{
    public DateTime Now => Clock.GetUtcNow().UtcDateTime;
}
