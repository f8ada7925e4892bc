using System.Globalization;
using System.Text.Json;

namespace Runway.Engine;

/// <summary>One recorded progression event: when (UTC), its status and its progression name.</summary>
public readonly record struct ProgressionEvent(DateTime time, ProgressionStatus status, string name)
{
    /// <summary>The status as written to the file: start, complete, fail or undefined.</summary>
    public string statusText => StatusText(status);

    internal static string StatusText(ProgressionStatus status) => status switch
    {
        ProgressionStatus.Start => "start",
        ProgressionStatus.Complete => "complete",
        ProgressionStatus.Fail => "fail",
        _ => "undefined",
    };

    /// <summary>The status written as <paramref name="text"/>, or null for a text <see cref="StatusText"/> never makes.</summary>
    internal static ProgressionStatus? StatusFromText(string? text) => text switch
    {
        "start" => ProgressionStatus.Start,
        "complete" => ProgressionStatus.Complete,
        "fail" => ProgressionStatus.Fail,
        "undefined" => ProgressionStatus.Undefined,
        _ => null,
    };

    /// <summary>One line of analytics.jsonl.</summary>
    public string ToJsonLine()
    {
        string when = time.ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture);
        return $"{{\"time\":\"{when}\",\"status\":\"{statusText}\",\"name\":\"{JsonEncodedText.Encode(name)}\"}}";
    }
}
