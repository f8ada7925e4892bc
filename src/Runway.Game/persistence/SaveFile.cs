/// <summary>Reading and writing one record file; failures are logged in one line and never reach the caller.</summary>
internal static class SaveFile
{
    /// <summary>Atomic: a crash during the write leaves the previous file whole.</summary>
    public static void Write(string path, byte[] json)
    {
        try
        {
            AtomicFile.WriteAllBytes(path, SaveFileFormat.Encode(json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"{path} could not be saved ({e.Message}); the previous file is unchanged.");
        }
    }

    /// <summary>Applies the file's text through <paramref name="apply"/> when the file exists and holds a usable string.</summary>
    public static void Read(string path, Func<string, string?> apply)
    {
        if (!File.Exists(path)) return;
        string? text = SaveFileFormat.Decode(path, out string? problem);
        if (text is { Length: > 0 }) problem = apply(text);
        if (problem is not null) Debug.LogWarning($"{path} was not loaded, the record keeps its values: {problem}");
    }

    public static void Delete(string path)
    {
        if (!File.Exists(path))
        {
            Debug.Log(path + " - No such File Found!");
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
}
