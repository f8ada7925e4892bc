using System.Security.Cryptography;
using System.Text;

namespace Runway.Engine;

/// <summary>
/// The last good answer of the configuration service, kept in the data folder with the time it came and a digest of
/// the URL it came from, so a player offline keeps yesterday's tuning. Used by the background fetches only; a lock
/// keeps two of them from writing at once.
/// </summary>
internal static class TuningCache
{
    public const string FileName = "remote-config-cache.json";

    /// <summary>Older answers are not trusted: the built-in values apply again.</summary>
    public static readonly TimeSpan MaxAge = TimeSpan.FromDays(7);

    /// <summary>A time this far ahead means the clock was wrong when it was written.</summary>
    private static readonly TimeSpan ClockSkew = TimeSpan.FromHours(1);

    /// <summary>An unchanged answer rewrites the file only this often: each scene load fetches once per prop.</summary>
    private static readonly TimeSpan RefreshAfter = TimeSpan.FromHours(1);

    private const int MaxBytes = RemoteConfigService.MaxAnswerBytes * 2;

    private static readonly object gate = new();
    private static CachedAnswer? known;
    private static string? knownPath;

    /// <summary>Keeps a validated answer; a failed write costs only the cache, with a log line.</summary>
    public static void Store(string path, Uri source, Dictionary<string, float> values, DateTime now)
    {
        lock (gate)
        {
            var answer = new CachedAnswer(now, Digest(source), values);
            var old = Known(path);
            if (old is not null && old.SameAnswer(answer) && now - old.SavedAt < RefreshAfter) return;
            try
            {
                DataFolderFile.Write(path, CacheJson.Write(answer));
                known = answer;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning($"Remote configuration cache {path} could not be written ({e.Message}).");
            }
        }
    }

    /// <summary>The cached answer of this source when younger than <see cref="MaxAge"/>; null otherwise.</summary>
    public static CachedAnswer? Lookup(string path, Uri source, DateTime now)
    {
        lock (gate)
        {
            var answer = Known(path);
            if (answer is null || answer.Source != Digest(source)) return null;
            var age = now - answer.SavedAt;
            return age <= MaxAge && age >= -ClockSkew ? answer : null;
        }
    }

    /// <summary>Forgets what was read, so the next use reads the file again (a new process, to the cache).</summary>
    public static void Forget()
    {
        lock (gate)
        {
            known = null;
            knownPath = null;
        }
    }

    private static CachedAnswer? Known(string path)
    {
        if (knownPath == path) return known;
        knownPath = path;
        known = Load(path);
        return known;
    }

    private static CachedAnswer? Load(string path)
    {
        var bytes = DataFolderFile.Read(path, MaxBytes, out string? problem);
        CachedAnswer? answer = null;
        if (bytes is not null) answer = CacheJson.Read(bytes, out problem);
        if (problem is not null)
            Debug.LogWarning($"Remote configuration cache {path} is unusable ({problem}); {DataFolderFile.SetAside(path)}.");
        return answer;
    }

    /// <summary>The URL itself may carry a key, so only its digest is stored.</summary>
    private static string Digest(Uri source) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(source.OriginalString)));
}
