namespace Runway.Tools.Reliability;

/// <summary>Runs the cases of one target, each from its own seed; a case whose game code takes too long fails, one that never returns ends the run.</summary>
public static class FuzzRunner
{
    public const double CaseLimitMs = 100;

    /// <summary>The first cases include the JIT compiling the code under test, so they are checked but not timed.</summary>
    public const int UntimedCases = 20;

    public static FuzzResult Run(FuzzTarget target, int targetIndex, int cases, int seed, FuzzWatchdog watchdog)
    {
        var result = new FuzzResult(target.Name);
        for (int i = 0; i < cases; i++)
        {
            var rng = new Random(CaseSeed.Of(seed, targetIndex, i));
            watchdog.Enter($"{target.Name} case {i} (seed {seed})");
            var outcome = Guarded(target, rng);
            watchdog.Leave();
            if (i < UntimedCases) outcome = outcome with { Ms = 0 };
            if (outcome.Failure is null && outcome.Ms > CaseLimitMs) outcome = outcome with { Failure = $"took {outcome.Ms:0.#} ms, over {CaseLimitMs} ms" };
            result.Add(i, outcome);
        }
        return result;
    }

    private static CaseOutcome Guarded(FuzzTarget target, Random rng)
    {
        try
        {
            return target.RunCase(rng);
        }
        catch (Exception e)
        {
            // The targets catch what the code under test throws; this is the harness itself failing.
            return CaseOutcome.Of("harness", false, "the fuzz harness threw: " + e, 0);
        }
    }
}
