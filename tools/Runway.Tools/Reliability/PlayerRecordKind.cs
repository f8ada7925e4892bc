/*
 * Puts the two-flag player record through the load and save checks. Prepare gives the game's
 * static record random flags, Load reads the file into it, and Applied predicts the flags a text
 * should leave. They describe the record in the same string form, so results compare as plain
 * text. Prepare must come first, since the others rely on its record or flags.
 */
namespace Runway.Tools.Reliability;

/// <summary>The player file: two flags.</summary>
public sealed class PlayerRecordKind : SaveRecordKind
{
    private const string Tutorial = "hasCompletedFashionTutorial";
    private const string Rated = "hasRatedGame";

    private Player_Data prepared = new();
    private bool tutorialBefore;
    private bool ratedBefore;

    public override string Name => "player";

    public override string FileName => SaveLoadGame.playerDataFileName;

    public override string Prepare(Random rng)
    {
        tutorialBefore = rng.Next(2) == 0;
        ratedBefore = rng.Next(2) == 0;
        prepared = new Player_Data { hasCompletedFashionTutorial = tutorialBefore, hasRatedGame = ratedBefore };
        SaveLoadGame.playerData = prepared;
        return State(tutorialBefore, ratedBefore);
    }

    public override string Load(out string? failure)
    {
        // The flags come from the prepared object, not from what the load returns, so a load that
        // filled another object would show the old values.
        failure = SameRecord(SaveLoadGame.LoadPlayerData(), prepared);
        return State(prepared.hasCompletedFashionTutorial, prepared.hasRatedGame);
    }

    /// <summary>
    /// A missing flag is accepted, so {} reads; a flag of another kind is not.
    /// </summary>
    public override bool Reads(string text) =>
        text.Length > 0 && RecordTextOracle.Members(text) is { } members
        && RecordTextOracle.TryLast(members, Tutorial, RecordMemberKind.Flag, out _) && RecordTextOracle.TryLast(members, Rated, RecordMemberKind.Flag, out _);

    public override void SaveLoaded() => SaveLoadGame.SavePlayerData(prepared);

    /// <summary>
    /// An absent flag keeps its prepared value, but one of the wrong kind voids the whole text.
    /// From two false flags, {"hasRatedGame":true} changes only that one.
    /// </summary>
    public override string Applied(string text)
    {
        var members = text.Length == 0 ? null : RecordTextOracle.Members(text);
        if (members is null
            || !RecordTextOracle.TryLast(members, Tutorial, RecordMemberKind.Flag, out var tutorial)
            || !RecordTextOracle.TryLast(members, Rated, RecordMemberKind.Flag, out var rated))
            return State(tutorialBefore, ratedBefore);
        return State(tutorial?.Flag ?? tutorialBefore, rated?.Flag ?? ratedBefore);
    }

    protected override IEnumerable<Action> Samples()
    {
        foreach (bool tutorial in new[] { false, true })
        foreach (bool rated in new[] { false, true })
            yield return () => SaveLoadGame.SavePlayerData(new Player_Data { hasCompletedFashionTutorial = tutorial, hasRatedGame = rated });
    }

    private static string State(bool tutorial, bool rated) => $"{Tutorial}={tutorial}, {Rated}={rated}";
}
