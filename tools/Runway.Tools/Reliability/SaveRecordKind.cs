namespace Runway.Tools.Reliability;

/// <summary>
/// One of the three save files: how to make real samples of it through the save store, how to set up a record with
/// known values for the store to load into, and what a given text must turn that record into.
/// </summary>
public abstract class SaveRecordKind
{
    public abstract string Name { get; }

    /// <summary>The file name as the save store appends it to the data directory.</summary>
    public abstract string FileName { get; }

    /// <summary>Saves each sample record through the save store; returns each file as written.</summary>
    public List<byte[]> MakeSamples(string dataDirectory)
    {
        var files = new List<byte[]>();
        foreach (var save in Samples())
        {
            save();
            files.Add(File.ReadAllBytes(Path.Combine(dataDirectory, FileName.TrimStart('/'))));
        }
        File.Delete(Path.Combine(dataDirectory, FileName.TrimStart('/')));
        return files;
    }

    /// <summary>Gives the save store a fresh record with values that no sample holds; returns them as a state.</summary>
    public abstract string Prepare(Random rng);

    /// <summary>Loads through the save store into the prepared record; its state afterwards.</summary>
    public abstract string Load(out string? failure);

    /// <summary>True when the text is a record by the format's rules (so the store must read it and leave the file be).</summary>
    public abstract bool Reads(string text);

    /// <summary>Saves the prepared record, as it stands after its load, through the save store.</summary>
    public abstract void SaveLoaded();

    /// <summary>The prepared record's state after reading this text by the rules of the format.</summary>
    public abstract string Applied(string text);

    protected abstract IEnumerable<Action> Samples();

    protected static string ListState(IEnumerable<int> ids) => "[" + string.Join(',', ids) + "]";

    protected static string? SameRecord(object? returned, object prepared) =>
        ReferenceEquals(returned, prepared) ? null : "the load returned another record than the one it was given";
}
