/*
 * Reuses the id stored in the given folder when it passes IsId; otherwise LoadOrCreate has Create
 * make one and try to store it for the next run.
 */
using System.Text;

namespace Runway.Engine;

/// <summary>A random id made on the first delivery and kept in the data folder, so one install's events belong together.</summary>
internal static class InstallId
{
    public const string FileName = "install-id";

    private const int Length = 32;

    public static string LoadOrCreate(string folder)
    {
        string path = Path.Combine(folder, FileName);
        var bytes = DataFolderFile.Read(path, 1024, out string? problem);
        string? id = bytes is null ? null : Encoding.UTF8.GetString(bytes).Trim();
        // Trim has already removed the newline Create appends, leaving 32 hex digits; empty text
        // fails on length.
        if (id is not null && !IsId(id)) problem = "not an id";
        if (problem is null && id is not null) return id;
        // SetAside runs inside the message, so dropping this log would also drop that step, which
        // must precede Create's write to the same path.
        if (problem is not null) Debug.LogWarning($"analytics: {path} is unusable ({problem}); {DataFolderFile.SetAside(path)}; a new id is made.");
        return Create(path);
    }

    private static string Create(string path)
    {
        string id = Guid.NewGuid().ToString("N");
        try
        {
            DataFolderFile.Write(path, Encoding.UTF8.GetBytes(id + "\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"analytics: {path} cannot be written ({e.Message}); the id lasts this session only.");
        }
        return id;
    }

    private static bool IsId(string text) => text.Length == Length && text.All(Uri.IsHexDigit);
}
