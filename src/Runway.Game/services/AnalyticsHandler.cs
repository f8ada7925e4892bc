using System.Globalization;

namespace Fenwhistle.SDKEvents;

/// <summary>
/// Forwards level progression to the analytics service as start, complete or fail of "Level-" and the number; a
/// collector, when one is set, also gets the fields of <see cref="ProgressionFields"/>.
/// </summary>
public sealed class AnalyticsHandler : SDKEventHandler
{
    public override void InitSDK() => AnalyticsService.Initialize();

    public override void OnApplicationPausedCallback(bool isPaused) { }

    public override void SendEvent(SDKEventData data) =>
        AnalyticsService.NewProgressionEvent(ToProgressionStatus(data.status), ProgressionName(data.level), ProgressionFields.Of(data));

    internal static ProgressionStatus ToProgressionStatus(string? status) => status switch
    {
        "started" => ProgressionStatus.Start,
        "won" => ProgressionStatus.Complete,
        "lost" => ProgressionStatus.Fail,
        _ => ProgressionStatus.Undefined,
    };

    /// <summary>Level 7 gives Level-7: the number in its shortest form, so a whole number has no decimals.</summary>
    internal static string ProgressionName(float level) => "Level-" + level.ToString(CultureInfo.InvariantCulture);
}
