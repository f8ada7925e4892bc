namespace Runway.Tools.Reliability;

/// <summary>
/// The tally of a soak run: levels whose checks all held, levels with a problem, the heap's widest swing from its
/// baseline, and the levels the baseline was taken over.
/// </summary>
public sealed record SoakReport(int Passed, int Failed, int Exceptions, double WidestHeapSwing, int BaselineFirst, int BaselineLast);
