using System.Collections.Concurrent;

namespace Runway.Engine;

/// <summary>
/// Desktop stand-in of the remote configuration service. A fetch reads a JSON object of key to number from the URL
/// in <see cref="UrlSetting"/> in the background; its completion reaches every registered handler on the main thread,
/// at the end of a frame. The values of the last successful fetch answer <see cref="GetFloat"/>. The last good answer
/// is kept in the data folder; while it is younger than a week it stands in for a failed fetch (Success, origin Cached).
/// </summary>
public static class RemoteConfigService
{
    public const string UrlSetting = "RUNWAY_REMOTE_CONFIG_URL";
    public const int MaxAnswerBytes = 64 * 1024;
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    private static readonly List<Action<ConfigResponse>> handlers = new();
    private static readonly List<Action<ConfigResponse>> delivering = new();
    private static readonly ConcurrentQueue<FetchResult> completed = new();
    private static readonly Predicate<Action<ConfigResponse>> isOfDestroyedObject = IsOfDestroyedObject;
    private static Dictionary<string, float> values = new();
    private static FetchResult? fixedAnswer;
    private static string? rejectedUrl;
    private static int generation;

    /// <summary>
    /// Every completed fetch calls each handler once, whoever started it. Adding the same method of the same object
    /// again adds nothing; a handler whose object has been destroyed is dropped, never called.
    /// </summary>
    public static event Action<ConfigResponse> FetchCompleted
    {
        add
        {
            foreach (var single in value.GetInvocationList())
            {
                var handler = (Action<ConfigResponse>)single;
                if (!handlers.Contains(handler)) handlers.Add(handler);
            }
        }
        remove
        {
            foreach (var single in value.GetInvocationList()) handlers.Remove((Action<ConfigResponse>)single);
        }
    }

    /// <summary>Replaces <see cref="UrlSetting"/> while set (tests, tools).</summary>
    internal static string? UrlOverride { get; set; }

    internal static TimeSpan FetchTimeout { get; set; } = DefaultTimeout;

    /// <summary>The clock that dates kept answers and judges their age (tests move it).</summary>
    internal static TimeProvider Clock { get; set; } = TimeProvider.System;

    internal static int HandlerCount => handlers.Count;

    /// <summary>Starts a fetch and returns at once; the completion arrives at the end of a later frame.</summary>
    public static void FetchConfigs(UserAttributes userAttributes, AppAttributes appAttributes)
    {
        if (fixedAnswer is not null)
        {
            completed.Enqueue(fixedAnswer.WithGeneration(generation));
            return;
        }
        var url = SourceUrl();
        if (url is null)
        {
            completed.Enqueue(FetchResult.Failed(generation, null));
            return;
        }
        // The folder is claimed here, on the main thread, so the answer may be kept from the fetch's own thread.
        var request = new FetchRequest(url, FetchTimeout, generation, Path.Combine(DataFolder.Path, TuningCache.FileName), Clock);
        _ = Task.Run(async () => completed.Enqueue(await RemoteConfigFetcher.FetchAsync(request, MaxAnswerBytes).ConfigureAwait(false)));
    }

    /// <summary>False once a reset has forgotten the fetches started before it.</summary>
    internal static bool IsCurrent(int startedIn) => startedIn == Volatile.Read(ref generation);

    /// <summary>The number under the key in the last successful fetch, or the default when it had none.</summary>
    public static float GetFloat(string key, float defaultValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out float value) ? value : defaultValue;
    }

    /// <summary>Deterministic mode: every later fetch completes with this status (and on Success these values), with no network.</summary>
    public static void SetFixedAnswer(ConfigRequestStatus status, IReadOnlyDictionary<string, float>? answerValues = null)
    {
        var copy = answerValues is null ? null : new Dictionary<string, float>(answerValues, StringComparer.Ordinal);
        fixedAnswer = new FetchResult(generation, status, copy, null);
    }

    public static void ClearFixedAnswer() => fixedAnswer = null;

    /// <summary>End of frame: hands finished fetches to the handlers, on the main thread.</summary>
    internal static void DeliverCompleted()
    {
        // Only what was finished when the frame ended: a handler that fetches again is answered next frame.
        for (int n = completed.Count; n > 0 && completed.TryDequeue(out var result); n--)
        {
            if (result.Generation != generation) continue;
            if (result.Problem is not null) Debug.LogWarning("Remote configuration fetch failed: " + result.Problem);
            if (result.Status == ConfigRequestStatus.Success) values = result.Values;
            Deliver(new ConfigResponse(result.Origin, result.Status));
        }
    }

    /// <summary>A clean process: no handlers, no values, and fetches still running are forgotten.</summary>
    internal static void Reset()
    {
        Interlocked.Increment(ref generation);
        handlers.Clear();
        values = new Dictionary<string, float>();
        fixedAnswer = null;
        rejectedUrl = null;
        UrlOverride = null;
        FetchTimeout = DefaultTimeout;
        Clock = TimeProvider.System;
        TuningCache.Forget();
        completed.Clear();
    }

    private static void Deliver(ConfigResponse response)
    {
        handlers.RemoveAll(isOfDestroyedObject);
        delivering.AddRange(handlers);
        try
        {
            foreach (var handler in delivering)
            {
                if (IsOfDestroyedObject(handler)) continue;
                try { handler(response); }
                catch (Exception e) { Debug.LogException(e); }
            }
        }
        finally
        {
            delivering.Clear();
        }
    }

    private static bool IsOfDestroyedObject(Action<ConfigResponse> handler) => handler.Target is EngineObject owner && !owner.IsAlive();

    private static Uri? SourceUrl()
    {
        string? text = UrlOverride ?? Environment.GetEnvironmentVariable(UrlSetting);
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (Uri.TryCreate(text, UriKind.Absolute, out var url) && (url.Scheme == Uri.UriSchemeHttp || url.Scheme == Uri.UriSchemeHttps) && url.Host.Length > 0)
            return url;
        if (text != rejectedUrl) Debug.LogWarning($"{UrlSetting} holds {Described(text)}, not an http or https URL; remote configuration is off.");
        rejectedUrl = text;
        return null;
    }

    /// <summary>What kind of value the setting holds, never the value: a URL may carry a key anywhere in it.</summary>
    private static string Described(string text)
    {
        if (!Uri.TryCreate(text, UriKind.Absolute, out var url)) return "no absolute URL";
        return url.Host.Length == 0 ? $"a {url.Scheme}: URL without a host" : $"a {url.Scheme}: URL";
    }
}
