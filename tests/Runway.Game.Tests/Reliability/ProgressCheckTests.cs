/*
 * Checks the rule that tells lost progress from normal play by comparing a state before and after.
 * Each row of Moves starts from 300 coins, level 3, the tutorial done, prop 0 and dancers 0 and 1,
 * and changes one thing or makes a purchase.
 */
using Runway.Tools.Reliability;

namespace Runway.Game.Tests.Reliability;

public sealed class ProgressCheckTests
{
    private static readonly Dictionary<int, float> Prices = new() { [0] = 100f, [1] = 250f };

    /// <summary>
    /// Null means the default list, so a lost prop has to be passed as an empty array.
    /// </summary>
    private static SavedState State(int coins, int level = 3, bool tutorial = true, int[]? props = null, int[]? dancers = null) =>
        new(coins, level, tutorial, props ?? [0], dancers ?? [0, 1]);

    /// <summary>
    /// Prop 1 costs 250, so buying it may take 300 coins down to 50 but not to 49. A new prop with
    /// the balance still at 300 is accepted as well.
    /// </summary>
    public static TheoryData<string, SavedState, string?> Moves => new()
    {
        { "a reward", State(400), null },
        { "a purchase at its price", State(50, props: [0, 1]), null },
        { "a purchase not yet paid (the balance is written at the end of the frame)", State(300, props: [0, 1]), null },
        { "coins lost", State(299), "coins fell from 300 to 299" },
        { "coins lost beyond a purchase", State(49, props: [0, 1]), "coins fell" },
        { "the level went back", State(300, level: 2), "the level went back" },
        { "the tutorial flag lost", State(300, tutorial: false), "tutorial flag was lost" },
        { "a prop lost", State(300, props: []), "props [0] became []" },
        { "the props reordered", State(300, props: [1, 0]), "props [0] became [1,0]" },
        { "a dancer lost", State(300, dancers: [0]), "dancers [0,1] became [0]" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Progress_only_moves_forward_and_coins_only_go_into_props(string move, SavedState after, string? regression)
    {
        var found = ProgressCheck.Regressions(State(300), after, Prices).ToList();

        if (regression is null) Assert.True(found.Count == 0, $"{move}: {string.Join("; ", found)}");
        else Assert.Contains(found, f => f.Contains(regression));
    }
}
