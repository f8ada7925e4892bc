namespace Runway.Engine;

/// <summary>One named whole number sent with a progression event to the collector (level, scene, ...).</summary>
public readonly record struct EventField(string key, long value);
