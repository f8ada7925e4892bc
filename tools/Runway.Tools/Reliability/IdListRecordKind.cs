namespace Runway.Tools.Reliability;

/// <summary>A save file whose record is one list of ids: the props bought or the dancers unlocked.</summary>
public abstract class IdListRecordKind : SaveRecordKind
{
    private string before = "[]";

    protected abstract string Member { get; }

    public override string Prepare(Random rng)
    {
        before = ListState(Assign(IdListSamples.Marker(rng)));
        return before;
    }

    public override string Load(out string? failure) => ListState(LoadIds(out failure));

    public override bool Reads(string text) =>
        text.Length > 0 && RecordTextOracle.Members(text) is { } members && RecordTextOracle.TryLast(members, Member, RecordMemberKind.IdList, out _);

    public override string Applied(string text)
    {
        var members = text.Length == 0 ? null : RecordTextOracle.Members(text);
        if (members is null || !RecordTextOracle.TryLast(members, Member, RecordMemberKind.IdList, out var last) || last is null) return before;
        return ListState(last.Value.Ids);
    }

    protected override IEnumerable<Action> Samples()
    {
        foreach (var ids in IdListSamples.All()) yield return () => Save(ids);
    }

    /// <summary>Gives the save store a fresh record holding these ids; returns its list.</summary>
    protected abstract IReadOnlyList<int> Assign(int[] ids);

    /// <summary>Loads into the assigned record; its list afterwards.</summary>
    protected abstract IReadOnlyList<int> LoadIds(out string? failure);

    protected abstract void Save(int[] ids);
}
