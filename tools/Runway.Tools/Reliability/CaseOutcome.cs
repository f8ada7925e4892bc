namespace Runway.Tools.Reliability;

/// <summary>
/// What one case did: whether the damaged input was read as valid, any fault found, and how long the game's own
/// code took with it (the fuzzer's set-up and checks are not counted).
/// </summary>
public readonly record struct CaseOutcome(string Description, bool Applied, string? Failure, double Ms)
{
    public static CaseOutcome Of(string description, bool applied, string? failure, double ms) => new(description, applied, failure, ms);
}
