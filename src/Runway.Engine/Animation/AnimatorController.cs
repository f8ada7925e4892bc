namespace Runway.Engine;

/// <summary>
/// A state machine written in code. A subclass declares, in its constructor, its parameters, its states (the first
/// one is where every animator starts) and the transitions between them. One controller can drive many animators:
/// it holds only the definition, each <see cref="Animator"/> keeps its own parameter values and state.
/// </summary>
public abstract class AnimatorController
{
    public const float DefaultFade = 0.25f;

    private readonly List<AnimatorParameter> parameters = new();
    private readonly Dictionary<string, AnimatorParameter> parametersByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> anyStateTransitions = new();

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Transitions checked from every state, before the current state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    public AnimatorParameter? FindParameter(string name) => parametersByName.GetValueOrDefault(name);

    public AnimatorState? FindState(string name) => states.Find(s => s.name == name);

    protected void AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue);

    protected void AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, false);

    protected AnimatorState AddState(string name, Motion motion, float speed = 1f)
    {
        if (FindState(name) is not null) throw new ArgumentException($"State '{name}' is declared twice.", nameof(name));
        var state = new AnimatorState(name, motion, speed, states.Count);
        states.Add(state);
        return state;
    }

    protected AnimatorTransition AddTransition(AnimatorState from, AnimatorState to, float duration = DefaultFade)
    {
        var t = new AnimatorTransition(this, from, to, duration);
        from.transitions.Add(t);
        return t;
    }

    /// <summary>A transition from whichever state the machine is in; it never fires into the state already playing.</summary>
    protected AnimatorTransition AddAnyStateTransition(AnimatorState to, float duration = DefaultFade)
    {
        var t = new AnimatorTransition(this, null, to, duration);
        anyStateTransitions.Add(t);
        return t;
    }

    internal AnimatorParameter Require(string name) =>
        FindParameter(name) ?? throw new ArgumentException($"Parameter '{name}' is not declared in {GetType().Name}.", nameof(name));

    private void AddParameter(string name, AnimatorParameterType type, bool defaultValue)
    {
        if (parametersByName.ContainsKey(name)) throw new ArgumentException($"Parameter '{name}' is declared twice.", nameof(name));
        var p = new AnimatorParameter(name, type, defaultValue, parameters.Count);
        parameters.Add(p);
        parametersByName.Add(name, p);
    }
}
