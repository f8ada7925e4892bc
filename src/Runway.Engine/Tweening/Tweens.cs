using System.Numerics;

namespace Runway.Engine;

/// <summary>
/// Starts tweens. Each returns a handle with default settings (ease out-quad, one loop, no delay) and starts
/// advancing in the next frame's tween phase; start values are read from the object when the tween actually starts,
/// after its delay. A transform tween's target is its transform, a fade's its canvas group or material. A tween whose
/// object is destroyed stops quietly, with no further callbacks.
/// </summary>
public static class Tweens
{
    /// <summary>Tweens and sequences alive, those inside sequences included.</summary>
    public static int ActiveCount => TweenEngine.LiveCount;

    /// <summary>The live tweens by kind, owner and target, the most common groups first (leak diagnostics).</summary>
    public static string DescribeLive(int groups = 5) => TweenCensus.Describe(groups);

    public static Tween Move(Transform target, Vector3 endValue, float duration) => Position(target, false, -1, endValue, duration);

    public static Tween MoveX(Transform target, float endValue, float duration) => Position(target, false, 0, new Vector3(endValue), duration);

    public static Tween MoveY(Transform target, float endValue, float duration) => Position(target, false, 1, new Vector3(endValue), duration);

    public static Tween MoveZ(Transform target, float endValue, float duration) => Position(target, false, 2, new Vector3(endValue), duration);

    public static Tween LocalMove(Transform target, Vector3 endValue, float duration) => Position(target, true, -1, endValue, duration);

    public static Tween LocalMoveX(Transform target, float endValue, float duration) => Position(target, true, 0, new Vector3(endValue), duration);

    public static Tween LocalMoveY(Transform target, float endValue, float duration) => Position(target, true, 1, new Vector3(endValue), duration);

    public static Tween LocalMoveZ(Transform target, float endValue, float duration) => Position(target, true, 2, new Vector3(endValue), duration);

    /// <summary>World rotation to Euler angles (degrees).</summary>
    public static Tween Rotate(Transform target, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotation(target, false, endValue, duration, mode);

    public static Tween LocalRotate(Transform target, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast) =>
        Rotation(target, true, endValue, duration, mode);

    /// <summary>Uniform local scale: (v, v, v).</summary>
    public static Tween Scale(Transform target, float endValue, float duration) => Scale(target, new Vector3(endValue), duration);

    public static Tween Scale(Transform target, Vector3 endValue, float duration)
    {
        var slot = OnTransform(TweenKind.Scale, target, duration);
        slot.toV = endValue;
        return Handle(slot);
    }

    public static Tween Fade(CanvasGroup target, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var slot = TweenEngine.Create(TweenKind.CanvasAlpha, duration, target, target);
        slot.extras.canvas = target;
        slot.toF = endValue;
        return Handle(slot);
    }

    public static Tween Fade(Material target, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var slot = TweenEngine.Create(TweenKind.MaterialAlpha, duration, target, null);
        slot.extras.material = target;
        slot.toF = endValue;
        return Handle(slot);
    }

    /// <summary>A value from one number to another, handed to onStep at every step. It has no target.</summary>
    public static Tween Float(float from, float to, float duration, Action<float> onStep)
    {
        ArgumentNullException.ThrowIfNull(onStep);
        var slot = TweenEngine.Create(TweenKind.Float, duration, null, null);
        slot.fromF = from;
        slot.toF = to;
        slot.extras.onFloat = onStep;
        return Handle(slot);
    }

    /// <summary>
    /// Swings the local scale out by punch and back, vibrato swings per second (at least one), each overshooting rest
    /// by elasticity (0 to 1) times its size, shrinking to end exactly at the scale it started from.
    /// </summary>
    public static Tween PunchScale(Transform target, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var slot = OnTransform(TweenKind.Punch, target, duration);
        slot.toV = punch;
        slot.extras.lobes = PunchCurve.Lobes(vibrato, duration);
        slot.extras.elasticity = Math.Clamp(elasticity, 0f, 1f);
        return Handle(slot);
    }

    /// <summary>
    /// Moves along a path that starts at the object's position when the tween starts and runs through the points,
    /// at constant speed along the curve sampled resolution times per segment. The points are copied. Both path modes
    /// move the object alike and never turn it (see <see cref="PathMode"/>).
    /// </summary>
    public static Tween Path(Transform target, Vector3[] points, float duration, PathType pathType, PathMode pathMode, int resolution = 10)
    {
        ArgumentNullException.ThrowIfNull(points);
        var slot = OnTransform(TweenKind.Path, target, duration);
        slot.extras.path ??= new PathCurve();
        slot.extras.path.SetWaypoints(points, pathType, resolution);
        return Handle(slot);
    }

    public static Sequence NewSequence()
    {
        var slot = TweenEngine.Create(TweenKind.Sequence, 0f, null, null);
        slot.extras.sequence ??= new SequenceTimeline();
        return new Sequence(slot.index, slot.version);
    }

    /// <summary>Kills every tween and sequence running on its own whose target is the given object; returns how many.</summary>
    public static int KillTarget(object target, bool complete = false) => TweenEngine.KillTarget(target, complete);

    private static Tween Position(Transform target, bool local, int axis, Vector3 endValue, float duration)
    {
        var slot = OnTransform(TweenKind.Position, target, duration);
        slot.local = local;
        slot.axis = (sbyte)axis;
        slot.toV = endValue;
        slot.toF = endValue.X;
        return Handle(slot);
    }

    private static Tween Rotation(Transform target, bool local, Vector3 endValue, float duration, RotateMode mode)
    {
        var kind = mode == RotateMode.Fast ? TweenKind.Rotation : TweenKind.EulerRotation;
        var slot = OnTransform(kind, target, duration);
        slot.local = local;
        slot.toV = endValue;
        slot.extras.toQ = EulerMath.FromEuler(endValue);
        return Handle(slot);
    }

    private static TweenSlot OnTransform(TweenKind kind, Transform target, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var slot = TweenEngine.Create(kind, duration, target, target.gameObject);
        slot.transform = target;
        return slot;
    }

    private static Tween Handle(TweenSlot slot) => new(slot.index, slot.version);
}
