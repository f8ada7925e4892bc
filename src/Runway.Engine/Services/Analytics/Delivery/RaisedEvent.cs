namespace Runway.Engine;

/// <summary>An event as the game raised it, on its way to the background writer that makes it a <see cref="QueuedEvent"/>.</summary>
internal sealed record RaisedEvent(ProgressionEvent Event, EventField[] Fields);
