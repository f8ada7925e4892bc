namespace Runway.Engine;

/// <summary>Where the advertising service is in its life: not started, running, or failed to start.</summary>
internal enum AdServiceState
{
    Idle,
    Running,
    Off,
}
