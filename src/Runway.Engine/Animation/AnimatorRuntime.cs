namespace Runway.Engine;

/// <summary>
/// What one animator remembers of its state machine: parameter values, the current state and its play time, and the
/// state being faded out. Kept apart from the component and tagged with its owner, so a cloned animator starts its own.
/// </summary>
internal sealed class AnimatorRuntime
{
    private readonly IReadOnlyList<AnimatorState> states;
    private readonly IReadOnlyList<AnimatorTransition> anyState;

    public AnimatorRuntime(Animator owner, AnimatorController controller)
    {
        this.owner = owner;
        this.controller = controller;
        states = controller.States;
        anyState = controller.AnyStateTransitions;
        values = new bool[controller.Parameters.Count];
        foreach (var p in controller.Parameters) values[p.index] = p.defaultValue;
        state = states.Count > 0 ? 0 : -1;
    }

    public Animator owner { get; }

    public AnimatorController controller { get; }

    public bool[] values { get; }

    /// <summary>The figure last handed this machine's pose, which it may not have taken yet.</summary>
    public HumanoidRig? awaitedBy { get; set; }

    public int state { get; private set; }

    /// <summary>Seconds of motion played in the current state (state speed included).</summary>
    public float time { get; private set; }

    public int previous { get; private set; } = -1;

    private float previousTime;
    private float fadeElapsed;
    private float fadeDuration;

    public AnimatorState? currentState => state >= 0 ? states[state] : null;

    public bool inTransition => previous >= 0;

    public float normalizedTime => state >= 0 ? time / MathF.Max(1e-4f, states[state].motion.length) : 0f;

    /// <summary>Weight of the current state in the pose: 0 at the start of a crossfade, 1 outside one.</summary>
    public float fadeWeight => previous < 0 ? 1f : Math.Clamp(fadeElapsed / fadeDuration, 0f, 1f);

    public void Advance(float deltaTime)
    {
        if (state < 0) return;
        time += deltaTime * states[state].speed;
        if (previous >= 0)
        {
            previousTime += deltaTime * states[previous].speed;
            fadeElapsed += deltaTime;
            if (fadeElapsed >= fadeDuration) previous = -1;
        }
        if (previous < 0) FireFirstReady();
    }

    public void Sample(Pose pose, Pose scratch)
    {
        pose.Clear();
        states[state].motion.Sample(time, pose);
        if (previous < 0) return;
        scratch.Clear();
        states[previous].motion.Sample(previousTime, scratch);
        float w = fadeWeight;
        Pose.Blend(scratch, pose, w * w * (3f - 2f * w), pose);
    }

    private void FireFirstReady()
    {
        // Index loops: the lists are read through interfaces, whose enumerators would allocate every frame.
        float n = normalizedTime;
        for (int i = 0; i < anyState.Count; i++)
        {
            var t = anyState[i];
            if (t.destination.index != state && t.IsReady(values, n))
            {
                Fire(t);
                return;
            }
        }
        var own = states[state].transitions;
        for (int i = 0; i < own.Count; i++)
        {
            if (own[i].IsReady(values, n))
            {
                Fire(own[i]);
                return;
            }
        }
    }

    private void Fire(AnimatorTransition t)
    {
        t.ConsumeTriggers(values);
        if (t.duration > 0f)
        {
            previous = state;
            previousTime = time;
            fadeElapsed = 0f;
            fadeDuration = t.duration;
        }
        state = t.destination.index;
        time = 0f;
    }
}
