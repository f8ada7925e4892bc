namespace Runway.Engine;

/// <summary>One engine subsystem as the world walks it: how it starts clean, and its step at the end of every frame, if any.</summary>
internal readonly record struct EngineSystem(Action Reset, Action? EndOfFrame = null);
