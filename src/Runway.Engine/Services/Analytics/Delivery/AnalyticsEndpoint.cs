namespace Runway.Engine;

/// <summary>
/// Where analytics events are delivered: the game's own setting, else the standard OpenTelemetry one. Both name the
/// collector's base URL; the logs path /v1/logs is added unless the URL already ends with it.
/// </summary>
internal static class AnalyticsEndpoint
{
    public const string GameSetting = AnalyticsService.EndpointSetting;
    public const string StandardSetting = AnalyticsService.StandardEndpointSetting;
    private const string LogsPath = "/v1/logs";

    private static string? rejected;

    /// <summary>The logs URL, or null when neither setting is set or the one in force is not an http(s) URL (logged once).</summary>
    public static Uri? FromSettings()
    {
        string name = GameSetting;
        string? text = Environment.GetEnvironmentVariable(GameSetting);
        if (string.IsNullOrWhiteSpace(text))
        {
            name = StandardSetting;
            text = Environment.GetEnvironmentVariable(StandardSetting);
        }
        if (string.IsNullOrWhiteSpace(text)) return null;
        var url = LogsUrl(text.Trim());
        if (url is null && text != rejected)
            Debug.LogWarning($"{name} holds {Described(text)}, not an http or https URL; analytics are not delivered.");
        rejected = url is null ? text : null;
        return url;
    }

    /// <summary>A clean process logs a rejected setting again.</summary>
    public static void Forget() => rejected = null;

    /// <summary>Host and port only: the rest of a URL may carry a key.</summary>
    public static string HostAndPort(Uri url) => $"{url.Host}:{url.Port}";

    internal static Uri? LogsUrl(string text)
    {
        if (!Uri.TryCreate(text, UriKind.Absolute, out var url)
            || (url.Scheme != Uri.UriSchemeHttp && url.Scheme != Uri.UriSchemeHttps) || url.Host.Length == 0)
            return null;
        string path = url.AbsolutePath.TrimEnd('/');
        if (path.EndsWith(LogsPath, StringComparison.Ordinal)) return url;
        return new UriBuilder(url) { Path = path + LogsPath }.Uri;
    }

    /// <summary>What kind of value the setting holds, never the value itself.</summary>
    private static string Described(string text)
    {
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var url)) return "no absolute URL";
        return url.Host.Length == 0 ? $"a {url.Scheme}: URL without a host" : $"a {url.Scheme}: URL";
    }
}
