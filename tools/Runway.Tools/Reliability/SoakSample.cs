namespace Runway.Tools.Reliability;

/// <summary>
/// What the process holds once a level's objects are gone: heap after a full collection, live components, tweens and
/// routines, distinct meshes made so far (a cache: it may grow with new content, never on a scene played before), listeners per channel.
/// </summary>
public sealed record SoakSample(long HeapBytes, int Behaviours, int Tweens, int Routines, int Meshes, Dictionary<string, int> Listeners);
