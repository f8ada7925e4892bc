namespace Runway.Engine;

/// <summary>
/// A way from one state (or from any state) to another. It fires when all its conditions hold and, if it has an exit
/// time, once the source state has played that many cycles of its motion. Firing clears the triggers it tested and
/// crossfades to the destination over <see cref="duration"/> seconds.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController controller;
    // An array, read by index: every figure asks every frame, and a list's enumerator or indexer costs calls.
    private AnimatorCondition[] conditions = Array.Empty<AnimatorCondition>();

    internal AnimatorTransition(AnimatorController controller, AnimatorState? source, AnimatorState destination, float duration)
    {
        this.controller = controller;
        this.source = source;
        this.destination = destination;
        this.duration = Math.Max(0f, duration);
    }

    /// <summary>Null for a transition from any state.</summary>
    public AnimatorState? source { get; }

    public AnimatorState destination { get; }

    public float duration { get; }

    /// <summary>Cycles of the source motion to play before leaving; NaN when the transition does not wait.</summary>
    public float exitTime { get; private set; } = float.NaN;

    public bool hasExitTime => !float.IsNaN(exitTime);

    /// <summary>Requires a bool to be true, or a trigger to be set.</summary>
    public AnimatorTransition When(string parameter)
    {
        Require(new AnimatorCondition(controller.Require(parameter), true));
        return this;
    }

    /// <summary>Requires a bool to be false.</summary>
    public AnimatorTransition WhenNot(string parameter)
    {
        var p = controller.Require(parameter);
        if (p.type != AnimatorParameterType.Bool) throw new ArgumentException($"'{parameter}' is a trigger; only a bool can be required false.", nameof(parameter));
        Require(new AnimatorCondition(p, false));
        return this;
    }

    public AnimatorTransition AfterExitTime(float cycles)
    {
        if (!(cycles >= 0f)) throw new ArgumentOutOfRangeException(nameof(cycles), cycles, "An exit time is 0 cycles or more.");
        exitTime = cycles;
        return this;
    }

    private void Require(AnimatorCondition condition)
    {
        Array.Resize(ref conditions, conditions.Length + 1);
        conditions[^1] = condition;
    }

    internal bool IsReady(bool[] values, float normalizedTime)
    {
        if (hasExitTime && normalizedTime < exitTime) return false;
        foreach (var c in conditions)
            if (!c.Holds(values)) return false;
        return true;
    }

    internal void ConsumeTriggers(bool[] values)
    {
        foreach (var c in conditions)
            if (c.parameter.type == AnimatorParameterType.Trigger) values[c.parameter.index] = false;
    }

    public override string ToString() => $"{source?.name ?? "any state"} -> {destination.name}";
}
