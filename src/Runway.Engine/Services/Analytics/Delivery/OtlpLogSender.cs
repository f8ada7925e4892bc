using Microsoft.Extensions.Logging;
using OpenTelemetry;
using OpenTelemetry.Exporter;
using OpenTelemetry.Logs;
using OpenTelemetry.Resources;

namespace Runway.Engine;

/// <summary>
/// Sends rounds of queued events to the collector as OpenTelemetry log records over OTLP/HTTP (protobuf), through the
/// OpenTelemetry exporter. A round is one request; it counts as delivered only when the collector answered it with a
/// success status. Built on the background sender, never on the main thread. One thread uses it at a time.
/// </summary>
internal sealed class OtlpLogSender : IDisposable
{
    /// <summary>Records per request; a round waits for its answer before the next one is sent.</summary>
    public const int RoundSize = 100;

    private const int NoScheduledExport = 24 * 60 * 60 * 1000;

    private readonly AcknowledgingHandler handler = new();
    private readonly EventTimeProcessor stamp = new();
    private readonly BatchLogRecordExportProcessor processor;
    private readonly ILoggerFactory factory;
    private readonly ILogger logger;
    private readonly string installId;
    private readonly TimeSpan flushLimit;

    public OtlpLogSender(Uri logsUrl, TimeSpan timeout, string installId, string version)
    {
        this.installId = installId;
        flushLimit = timeout * 3;
        var options = new OtlpExporterOptions
        {
            Endpoint = logsUrl,
            Protocol = OtlpExportProtocol.HttpProtobuf,
            TimeoutMilliseconds = (int)timeout.TotalMilliseconds,
            HttpClientFactory = () => new HttpClient(handler, disposeHandler: false) { Timeout = timeout + TimeSpan.FromSeconds(1) },
        };
        // Exports happen only when a round is flushed, so each round is exactly one request.
        processor = new BatchLogRecordExportProcessor(new OtlpLogExporter(options), RoundSize * 2, NoScheduledExport, (int)flushLimit.TotalMilliseconds, RoundSize);
        var resource = ResourceBuilder.CreateEmpty().AddService("Runway", serviceVersion: version, autoGenerateServiceInstanceId: false);
        factory = LoggerFactory.Create(builder => builder.AddOpenTelemetry(o =>
        {
            o.SetResourceBuilder(resource);
            o.IncludeFormattedMessage = true;
            o.AddProcessor(stamp);
            o.AddProcessor(processor);
        }));
        logger = factory.CreateLogger("Runway.Analytics");
    }

    /// <summary>Why the last round failed, for the log.</summary>
    public string Problem => handler.Problem;

    /// <summary>
    /// Sends the events as one request and waits for its answer; true when the collector acknowledged it. False also
    /// when the exporter did not finish in time: this sender must then be disposed, as its request may still be open.
    /// </summary>
    public bool Send(List<QueuedEvent> round, out bool finished)
    {
        handler.BeginRound();
        foreach (var e in round)
        {
            stamp.Next = e.Time;
            logger.Log(LogLevel.Information, new EventId(0, "progression"), Attributes(e), null, static (state, _) => $"{state[1].Value} {state[0].Value}");
        }
        finished = processor.ForceFlush((int)flushLimit.TotalMilliseconds);
        return finished && handler.Acknowledged;
    }

    public void Dispose()
    {
        factory.Dispose();
        handler.Dispose();
    }

    private List<KeyValuePair<string, object?>> Attributes(QueuedEvent e)
    {
        var list = new List<KeyValuePair<string, object?>>(e.Fields.Length + 7)
        {
            new("progression.status", ProgressionEvent.StatusText(e.Status)),
            new("progression.name", e.Name),
        };
        foreach (var field in e.Fields) list.Add(new(field.key, field.value));
        list.Add(new("install.id", installId));
        list.Add(new("session.id", e.Session));
        list.Add(new("app.version", e.Version));
        list.Add(new("log.record.uid", e.Uid));
        return list;
    }
}
