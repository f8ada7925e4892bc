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

    /// <summary>The setting in force and its text, or null when neither is set. Cheap: no URL is parsed on the caller's thread.</summary>
    public static (string name, string text)? Setting()
    {
        foreach (var name in new[] { GameSetting, StandardSetting })
        {
            string? text = Environment.GetEnvironmentVariable(name);
            if (!string.IsNullOrWhiteSpace(text)) return (name, text.Trim());
        }
        return null;
    }

    /// <summary>The logs URL of the setting, or null when it is not an http(s) URL (logged once per value).</summary>
    public static Uri? Resolve((string name, string text) setting)
    {
        var url = LogsUrl(setting.text);
        if (url is null && setting.text != rejected)
            Debug.LogWarning($"{setting.name} holds {Described(setting.text)}, not an http or https URL; analytics are not delivered.");
        rejected = url is null ? setting.text : null;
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
        if (!Uri.TryCreate(text, UriKind.Absolute, out var url)) return "no absolute URL";
        return url.Host.Length == 0 ? $"a {url.Scheme}: URL without a host" : $"a {url.Scheme}: URL";
    }
}
