/*
 * Supplies the props record to the id-list checks of the base class. Assign must run first: it
 * installs a fresh record in the game's static field, which LoadIds then loads into and SaveLoaded
 * writes out.
 */
namespace Runway.Tools.Reliability;

/// <summary>The props file: the list of props bought.</summary>
public sealed class PropsRecordKind : IdListRecordKind
{
    private FashionPropsDB prepared = new();

    public override string Name => "props";

    public override string FileName => SaveLoadGame.clubPropsDataFileName;

    protected override string Member => "m_UnlockedPropsID";

    protected override IReadOnlyList<int> Assign(int[] ids)
    {
        prepared = Record(ids);
        SaveLoadGame.clubPropsDB = prepared;
        // Read from the record rather than from ids, so it shows what AddUnlockedPropID really
        // stored.
        return prepared.UnlockedPropsID;
    }

    protected override IReadOnlyList<int> LoadIds(out string? failure)
    {
        failure = SameRecord(SaveLoadGame.LoadFashionPropsData(), prepared);
        return prepared.UnlockedPropsID;
    }

    public override void SaveLoaded() => SaveLoadGame.SaveFashionSetData(prepared);

    protected override void Save(int[] ids) => SaveLoadGame.SaveFashionSetData(Record(ids));

    private static FashionPropsDB Record(int[] ids)
    {
        var db = new FashionPropsDB();
        foreach (int id in ids) db.AddUnlockedPropID(id);
        return db;
    }
}
