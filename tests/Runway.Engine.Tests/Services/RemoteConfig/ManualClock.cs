namespace Runway.Engine.Tests.Services.RemoteConfig;

/// <summary>A clock the test sets: kept answers age without waiting.</summary>
public sealed class ManualClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2025, 3, 1, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => Now;
}
