/// <summary>Reading and writing one record file through the data folder; failures are logged there and never reach the caller.</summary>
internal static class SaveFile
{
    /// <summary>Atomic; false when not on the disk now (the data folder keeps it and retries with the next commit).</summary>
    public static bool Write(string name, byte[] json) => DataFolder.Commit(new[] { Encoded(name, json) });

    public static DataFile Encoded(string name, byte[] json) => new(name, SaveFileFormat.Encode(json));

    /// <summary>
    /// Applies the file's text through <paramref name="apply"/> when it holds a usable record. A file that does not is
    /// set aside byte for byte before a save can replace it; one that cannot be read at all stops the game saving.
    /// </summary>
    public static void Read(string name, Func<string, string?> apply)
    {
        var read = DataFolder.Read(name, SaveFileFormat.MaxFileBytes);
        if (read.Kind == StoredBytesKind.Missing) return;
        if (read.Kind is StoredBytesKind.Unreadable or StoredBytesKind.Link)
        {
            DataFolder.Refuse($"the save file {name} cannot be read ({read.Problem})");
            return;
        }
        string? problem = read.Problem;
        if (read.Bytes is not null)
        {
            string? text = SaveFileFormat.Decode(read.Bytes, out problem);
            if (text is not null) problem = text.Length == 0 ? "the text is empty" : apply(text);
        }
        if (problem is not null)
            Debug.LogWarning($"{PathOf(name)} was not loaded, the record keeps its values: {problem}; {DataFolder.SetAside(name)}");
    }

    public static void Delete(string name)
    {
        string path = PathOf(name);
        if (!DataFolder.Exists(name))
        {
            Debug.Log(path + " - No such File Found!");
            return;
        }
        if (!DataFolder.IsWritable)
        {
            Debug.LogError($"{path} was not deleted: {DataFolder.Refusal}.");
            return;
        }
        Debug.Log(path + " - File is Deleted!");
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"{path} could not be deleted ({e.Message}).");
        }
    }

    /// <summary>The data folder followed directly by the separator and the name, as the game has always named its files.</summary>
    public static string PathOf(string name) => DataFolder.Path + "/" + name;
}
