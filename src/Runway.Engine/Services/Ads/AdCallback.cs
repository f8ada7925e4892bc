namespace Runway.Engine;

/// <summary>One queued notification: what happened, to which advertisement (null for the service itself), and why.</summary>
internal readonly record struct AdCallback(AdEvent kind, object? source, AdError? error, bool success = false);
