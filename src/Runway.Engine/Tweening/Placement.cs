namespace Runway.Engine;

/// <summary>Where a step goes in a sequence: after everything, with the step added last, or at a given time.</summary>
internal enum Placement
{
    Append,
    Join,
    Insert,
}
