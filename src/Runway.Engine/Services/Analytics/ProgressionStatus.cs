namespace Runway.Engine;

/// <summary>The state of a progression step, as the analytics service records it.</summary>
public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
    Undefined,
}
