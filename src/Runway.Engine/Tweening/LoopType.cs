namespace Runway.Engine;

/// <summary>How a tween repeats: from the start again, back and forth, or the same change on top of the last end.</summary>
// A byte, so a tween's slot packs it with its flags.
public enum LoopType : byte
{
    Restart,
    Yoyo,
    Incremental,
}
