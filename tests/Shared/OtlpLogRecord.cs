namespace Runway.Tests.Shared;

/// <summary>One decoded log record with the resource it came under; attribute values are strings or longs.</summary>
public sealed record OtlpLogRecord(
    ulong TimeUnixNano, string? Body, string? EventName, IReadOnlyDictionary<string, object> Attributes, IReadOnlyDictionary<string, object> Resource)
{
    public string Text(string key) => (string)Attributes[key];

    public long Number(string key) => (long)Attributes[key];

    public DateTime Time => DateTime.UnixEpoch.AddTicks((long)(TimeUnixNano / 100));
}
