/*
 * Turns a tween's progress into a value on its object. TweenPlayer calls Capture as the tween
 * begins, to store the start in the slot or its extras, and then Apply at each rendered step,
 * which blends from that stored start towards the end value. Steps therefore never build on each
 * other, so seeking backwards lands on the same values as playing forwards. Capture has to come
 * first, because most kinds would otherwise blend from whatever the recycled slot still holds.
 */
using System.Numerics;

namespace Runway.Engine;

/// <summary>Reads a tween's start values from its object when it starts, and writes its value at each step.</summary>
internal static class TweenValues
{
    /// <summary>
    /// Begin calls this after the delay, so the start is where the object stands then, not where it
    /// stood when the tween was made. Float has no case: its fromF must already be set.
    /// </summary>
    public static void Capture(TweenSlot slot)
    {
        switch (slot.kind)
        {
            case TweenKind.Position: CapturePosition(slot); break;
            case TweenKind.Rotation: CaptureRotation(slot); break;
            case TweenKind.EulerRotation: slot.fromV = slot.local ? slot.transform!.localEulerAngles : slot.transform!.eulerAngles; break;
            case TweenKind.Scale:
            case TweenKind.Punch: slot.fromV = slot.transform!.localScale; break;
            case TweenKind.CanvasAlpha: slot.fromF = slot.extras.canvas!.alpha; break;
            case TweenKind.MaterialAlpha: slot.fromF = slot.extras.material!.alpha; break;
            case TweenKind.Path: slot.extras.path!.Build(slot.transform!.position); break;
            case TweenKind.Sequence: slot.extras.sequence!.Freeze(); break;
        }
    }

    /// <summary>Writes the value: amount is the progress (past 1 for incremental loops), eased the progress in this loop.</summary>
    public static void Apply(TweenSlot slot, float amount, float eased)
    {
        // Sequence has no case because Render hands sequences to SequencePlayer. Punch and Path
        // take eased, so incremental loops repeat them instead of carrying on past the end.
        switch (slot.kind)
        {
            case TweenKind.Position: ApplyPosition(slot, amount); break;
            case TweenKind.Rotation: ApplyRotation(slot, amount); break;
            // Angles blend per component, so going from 0 to 720 makes two full turns, where the
            // Rotation kind takes the short way.
            case TweenKind.EulerRotation: ApplyEuler(slot, Lerp(slot.fromV, slot.toV, amount)); break;
            case TweenKind.Scale: slot.transform!.localScale = Lerp(slot.fromV, slot.toV, amount); break;
            case TweenKind.CanvasAlpha: slot.extras.canvas!.alpha = Lerp(slot.fromF, slot.toF, amount); break;
            case TweenKind.MaterialAlpha: slot.extras.material!.alpha = Lerp(slot.fromF, slot.toF, amount); break;
            case TweenKind.Float: StepFloat(slot, Lerp(slot.fromF, slot.toF, amount)); break;
            case TweenKind.Punch: ApplyPunch(slot, eased); break;
            case TweenKind.Path: slot.transform!.position = slot.extras.path!.Evaluate(Math.Clamp(eased, 0f, 1f)); break;
        }
    }

    private static void CapturePosition(TweenSlot slot)
    {
        var t = slot.transform!;
        var current = slot.local ? t.localPosition : t.position;
        if (slot.axis < 0) slot.fromV = current;
        else slot.fromF = Axis(current, slot.axis);
    }

    private static void CaptureRotation(TweenSlot slot)
    {
        var t = slot.transform!;
        slot.extras.fromQ = slot.local ? t.localRotation : t.rotation;
        // The turn that leads from start to end: fromQ * deltaQ gives toQ.
        var delta = Quaternion.Normalize(Quaternion.Inverse(slot.extras.fromQ) * slot.extras.toQ);
        // A quaternion and its negation are the same rotation, and a non-negative W picks the
        // shorter way: a 270 degree turn becomes 90 degrees the other way.
        slot.extras.deltaQ = delta.W < 0f ? Quaternion.Negate(delta) : delta;
    }

    /// <summary>Axis tweens write only their own axis, so tweens of the other axes can run alongside.</summary>
    private static void ApplyPosition(TweenSlot slot, float amount)
    {
        var t = slot.transform!;
        Vector3 value;
        if (slot.axis < 0)
        {
            value = Lerp(slot.fromV, slot.toV, amount);
        }
        else
        {
            // Read afresh at each step, so the other two axes keep what other tweens have written.
            value = slot.local ? t.localPosition : t.position;
            SetAxis(ref value, slot.axis, Lerp(slot.fromF, slot.toF, amount));
        }
        if (slot.local) t.localPosition = value;
        else t.position = value;
    }

    private static void ApplyRotation(TweenSlot slot, float amount)
    {
        // An amount of exactly 1 writes toQ itself, free of rounding from Power.
        var value = amount == 1f ? slot.extras.toQ : slot.extras.fromQ * Power(slot.extras.deltaQ, amount);
        if (slot.local) slot.transform!.localRotation = value;
        else slot.transform!.rotation = value;
    }

    private static void ApplyEuler(TweenSlot slot, Vector3 euler)
    {
        if (slot.local) slot.transform!.localEulerAngles = euler;
        else slot.transform!.eulerAngles = euler;
    }

    private static void ApplyPunch(TweenSlot slot, float eased)
    {
        // The offset is added to the captured scale, so toV is relative here, not an end value.
        var offset = PunchCurve.Offset(slot.toV, slot.extras.lobes, slot.extras.elasticity, Math.Clamp(eased, 0f, 1f));
        slot.transform!.localScale = slot.fromV + offset;
    }

    private static void StepFloat(TweenSlot slot, float value)
    {
        var step = slot.extras.onFloat;
        if (step is null) return;
        // A throwing callback is logged here, so the remaining tweens still get their step.
        try
        {
            step(value);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    /// <summary>The rotation q turned by the fraction s of its angle (s past 1 keeps turning the same way).</summary>
    private static Quaternion Power(Quaternion q, float s)
    {
        // W is the cosine of half the angle. For a 90 degree turn half is 45, and s = 1.5 gives
        // 67.5, a turn of 135. The clamp keeps rounding past 1 from yielding NaN.
        float half = MathF.Acos(Math.Clamp(q.W, -1f, 1f));
        float sinHalf = MathF.Sin(half);
        // With practically no turn there is no axis to scale, and the division below would blow
        // up.
        if (sinHalf < 1e-6f) return Quaternion.Identity;
        float k = MathF.Sin(half * s) / sinHalf;
        return new Quaternion(q.X * k, q.Y * k, q.Z * k, MathF.Cos(half * s));
    }

    /// <summary>Exact at both ends: 0 gives a, 1 gives b.</summary>
    private static float Lerp(float a, float b, float t) => a * (1f - t) + b * t;

    private static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a * (1f - t) + b * t;

    /// <summary>
    /// Anything but 0 and 1 means Z, as in SetAxis, so callers must sort out the whole-vector case
    /// (-1) first.
    /// </summary>
    private static float Axis(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private static void SetAxis(ref Vector3 v, int axis, float value)
    {
        switch (axis)
        {
            case 0: v.X = value; break;
            case 1: v.Y = value; break;
            default: v.Z = value; break;
        }
    }
}
