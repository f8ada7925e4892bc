namespace Runway.Engine;

/// <summary>
/// An event waiting for the collector. Its uid travels as the record's log.record.uid, so a store can drop the
/// duplicates that at-least-once delivery may bring; session and version are those of the moment it happened.
/// </summary>
internal sealed record QueuedEvent(string Uid, DateTime Time, ProgressionStatus Status, string Name, string Session, string Version, EventField[] Fields);
