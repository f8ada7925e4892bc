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

    private static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    public static bool HasAccepted()
    {
        string path = FilePath;
        try
        {
            if (!File.Exists(path)) return false;
            if (new FileInfo(path).Length > MaxBytes) throw new IOException($"larger than {MaxBytes} bytes");
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            return doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("accepted", out var accepted)
                && accepted.ValueKind == JsonValueKind.True;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Debug.LogWarning($"ads: the privacy answer in {path} cannot be read ({e.Message}); the dialog is shown again");
            return false;
        }
    }

    public static void SaveAccepted(DateTime utcNow)
    {
        string path = FilePath;
        var json = $"{{\"accepted\":true,\"answeredAt\":\"{utcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture)}\"}}";
        try
        {
            AtomicFile.WriteAllBytes(path, Encoding.UTF8.GetBytes(json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"ads: the privacy answer cannot be saved to {path} ({e.Message}); the dialog will be shown at the next start");
        }
    }
}
