/*
 * Tallies a target's cases one Add at a time, in the order they run, and keeps enough detail about
 * failures and the slowest case for a summary to be printed afterwards.
 */
namespace Runway.Tools.Reliability;

/// <summary>The tally of one target: cases run, how many took the input up, the faults found and the slowest case.</summary>
public sealed class FuzzResult
{
    public const int KeptFailures = 10;

    public FuzzResult(string target) => Target = target;

    public string Target { get; }

    public int Cases { get; private set; }

    public int Applied { get; private set; }

    public int Failed { get; private set; }

    public List<string> FirstFailures { get; } = new();

    public double SlowestMs { get; private set; }

    /// <summary>
    /// Stays -1 while no case has taken more than 0 ms, as when all were untimed.
    /// </summary>
    public int SlowestCase { get; private set; } = -1;

    public string SlowestDescription { get; private set; } = "";

    public void Add(int index, CaseOutcome outcome)
    {
        double ms = outcome.Ms;
        Cases++;
        if (outcome.Applied) Applied++;
        if (ms > SlowestMs)
        {
            SlowestMs = ms;
            SlowestCase = index;
            SlowestDescription = outcome.Description;
        }
        if (outcome.Failure is null) return;
        Failed++;
        // Failed goes on counting past this cap, so the two can differ.
        if (FirstFailures.Count < KeptFailures) FirstFailures.Add($"case {index} ({outcome.Description}): {outcome.Failure}");
    }
}
