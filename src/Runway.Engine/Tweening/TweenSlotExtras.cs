using System.Numerics;

namespace Runway.Engine;

/// <summary>
/// The parts of a pooled slot a moving tween does not read every step: set-up, the owners (read only after a destroy),
/// the start and complete callbacks, canvases, materials, rotations, punches, paths and sequences. Kept apart so the fields every step reads fit in
/// fewer cache lines; made once with its slot and recycled with it. The path and sequence buffers survive recycling.
/// </summary>
internal sealed class TweenSlotExtras
{
    public object? target;
    public EngineObject? owner;
    public EngineObject? targetOwner;
    public Action? onStart;
    public Action? onComplete;
    public Action<float>? onFloat;

    public CanvasGroup? canvas;
    public Material? material;
    public Quaternion fromQ;
    public Quaternion toQ;
    public Quaternion deltaQ;
    public int lobes;
    public float elasticity;

    public PathCurve? path;
    public SequenceTimeline? sequence;

    /// <summary>Drops every reference so a free slot keeps nothing alive.</summary>
    public void Clear()
    {
        target = null;
        owner = targetOwner = null;
        onStart = onComplete = null;
        onFloat = null;
        canvas = null;
        material = null;
        sequence?.Clear();
    }
}
