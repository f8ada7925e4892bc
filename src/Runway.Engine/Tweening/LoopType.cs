namespace Runway.Engine;

/// <summary>How a tween repeats: from the start again, back and forth, or the same change on top of the last end.</summary>
public enum LoopType
{
    Restart,
    Yoyo,
    Incremental,
}
