namespace Runway.Backend.UI;

/// <summary>A run of a mesh's indices drawn with one texture.</summary>
internal readonly record struct UiSegment(uint texture, int firstIndex, int indexCount);
