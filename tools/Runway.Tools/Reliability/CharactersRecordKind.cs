/*
 * Supplies the characters file's side of the record tests: its names, and how a list of ids is put
 * into the game's record, loaded and saved. Assign must come before LoadIds and SaveLoaded,
 * because both work on the record it prepared.
 */
namespace Runway.Tools.Reliability;

/// <summary>The characters file: the list of dancers unlocked.</summary>
public sealed class CharactersRecordKind : IdListRecordKind
{
    private FashionCharactersData prepared = new();

    public override string Name => "characters";

    public override string FileName => SaveLoadGame.clubCharsDataFileName;

    protected override string Member => "m_UnlockedCharactersID";

    protected override IReadOnlyList<int> Assign(int[] ids)
    {
        prepared = Record(ids);
        SaveLoadGame.clubCharsData = prepared;
        return prepared.m_UnlockedCharactersID;
    }

    protected override IReadOnlyList<int> LoadIds(out string? failure)
    {
        // The ids returned come from prepared, not from the loaded object, so failure must be
        // looked at as well.
        failure = SameRecord(SaveLoadGame.LoadFashionCharactersData(), prepared);
        return prepared.m_UnlockedCharactersID;
    }

    public override void SaveLoaded() => SaveLoadGame.SaveFashionCharsData(prepared);

    /// <summary>
    /// Writes a fresh record, leaving prepared as it was.
    /// </summary>
    protected override void Save(int[] ids) => SaveLoadGame.SaveFashionCharsData(Record(ids));

    private static FashionCharactersData Record(int[] ids)
    {
        var data = new FashionCharactersData();
        data.m_UnlockedCharactersID.AddRange(ids);
        return data;
    }
}
