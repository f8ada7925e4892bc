using System.Globalization;
using System.Text.Json;

namespace Runway.Engine;

/// <summary>One recorded progression event: when (UTC), its status and its progression name.</summary>
public readonly record struct ProgressionEvent(DateTime time, ProgressionStatus status, string name)
{
    /// <summary>The status as written to the file: start, complete, fail or undefined.</summary>
    public string statusText => status switch
    {
        ProgressionStatus.Start => "start",
        ProgressionStatus.Complete => "complete",
        ProgressionStatus.Fail => "fail",
        _ => "undefined",
    };

    /// <summary>One line of analytics.jsonl.</summary>
    public string ToJsonLine()
    {
        string when = time.ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture);
        return $"{{\"time\":\"{when}\",\"status\":\"{statusText}\",\"name\":\"{JsonEncodedText.Encode(name)}\"}}";
    }
}
