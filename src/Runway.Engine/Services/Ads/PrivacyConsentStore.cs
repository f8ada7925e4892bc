using System.Text;
using System.Text.Json;

namespace Runway.Engine;

/// <summary>
/// The player's answer to the privacy dialog, kept as privacy.json in the data directory. A missing or unreadable
/// file counts as no answer, so the dialog is asked again rather than the game failing.
/// </summary>
internal static class PrivacyConsentStore
{
    public const string FileName = "privacy.json";

    /// <summary>The answer is a few dozen bytes; a bigger file is not read into memory.</summary>
    public const int MaxBytes = 64 * 1024;

    public static bool HasAccepted()
    {
        var read = DataFolder.Read(FileName, MaxBytes);
        if (read.Kind == StoredBytesKind.Missing) return false;
        try
        {
            if (read.Bytes is null) throw new IOException(read.Problem);
            using var doc = JsonDocument.Parse(read.Bytes);
            return doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("accepted", out var accepted)
                && accepted.ValueKind == JsonValueKind.True;
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            Debug.LogWarning($"ads: the privacy answer in {Path.Combine(DataFolder.Path, FileName)} cannot be read ({e.Message}); the dialog is shown again");
            return false;
        }
    }

    /// <summary>A failed save is logged by the data folder, which retries it with the next commit.</summary>
    public static void SaveAccepted(DateTime utcNow)
    {
        var json = $"{{\"accepted\":true,\"answeredAt\":\"{utcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture)}\"}}";
        DataFolder.Commit(new[] { new DataFile(FileName, Encoding.UTF8.GetBytes(json)) });
    }
}
