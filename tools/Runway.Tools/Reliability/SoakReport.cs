namespace Runway.Tools.Reliability;

/// <summary>The tally of a soak run: levels whose checks all held, levels with a problem, and the heap's widest swing from its baseline.</summary>
public sealed record SoakReport(int Passed, int Failed, int Exceptions, double WidestHeapSwing);
