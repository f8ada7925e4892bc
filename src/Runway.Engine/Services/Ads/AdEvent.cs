namespace Runway.Engine;

/// <summary>The kinds of notification the advertising service hands to the game between frames.</summary>
internal enum AdEvent
{
    Started,
    Opened,
    Closed,
    Failed,
    RewardReceived,
    Loaded,
    FailedToLoad,
    FailedToOpen,
}
