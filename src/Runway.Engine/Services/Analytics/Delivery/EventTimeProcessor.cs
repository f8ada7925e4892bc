using OpenTelemetry;
using OpenTelemetry.Logs;

namespace Runway.Engine;

/// <summary>Gives each record the time its event happened, not the time it was sent: a queued event may go out days later.</summary>
internal sealed class EventTimeProcessor : BaseProcessor<LogRecord>
{
    /// <summary>Set by the sender just before it logs the record, on the same thread.</summary>
    public DateTime Next { get; set; }

    public override void OnEnd(LogRecord data) => data.Timestamp = Next;
}
