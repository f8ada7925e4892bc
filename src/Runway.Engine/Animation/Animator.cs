namespace Runway.Engine;

/// <summary>
/// Runs a state machine (<see cref="controller"/>) from bool and trigger parameters and, when the object carries a
/// <see cref="HumanoidRig"/>, writes the motion of the current state onto it, crossfading on transitions.
/// Names the controller does not declare are ignored. A disabled animator still takes parameters but neither
/// advances nor moves the figure, so the figure holds its last pose.
/// </summary>
public sealed class Animator : Behaviour
{
    private AnimatorController? machine;
    private AnimatorRuntime? runtime;
    private HumanoidRig? boundRig;
    private bool rigLookedUp;

    /// <summary>Setting a controller starts it afresh: default parameter values, first state.</summary>
    public AnimatorController? controller
    {
        get => machine;
        set
        {
            machine = value;
            runtime = null;
        }
    }

    /// <summary>The figure moved; by default the first rig on this object or below it.</summary>
    public HumanoidRig? rig
    {
        get
        {
            if (!rigLookedUp)
            {
                rigLookedUp = true;
                boundRig = GetComponent<HumanoidRig>() ?? GetComponentInChildren<HumanoidRig>(true);
            }
            return boundRig;
        }
        set
        {
            boundRig = value;
            rigLookedUp = true;
        }
    }

    public string? currentStateName => Runtime()?.currentState?.name;

    public bool isInTransition => Runtime()?.inTransition ?? false;

    /// <summary>Cycles of the current state's motion played so far.</summary>
    public float normalizedTime => Runtime()?.normalizedTime ?? 0f;

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value);

    /// <summary>A bool's value, or whether a trigger is still set; false for names the controller does not declare.</summary>
    public bool GetBool(string name)
    {
        var r = Runtime();
        var p = machine?.FindParameter(name);
        return r is not null && p is not null && r.values[p.index];
    }

    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, true);

    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, false);

    /// <summary>True when the machine is in that state, including while it is still fading into it.</summary>
    public bool IsInState(string stateName) => Runtime()?.currentState?.name == stateName;

    protected override void LateUpdate() => Evaluate(Time.deltaTime);

    /// <summary>Advances the machine by one step of scaled time and hands the figure its new pose.</summary>
    internal void Evaluate(float deltaTime)
    {
        var r = Runtime();
        if (r is null || r.state < 0) return;
        var figure = rig is { } f && f.IsAlive() ? f : null;
        // A figure no longer posed by this machine takes its last pose before the step changes what it would be.
        if (r.awaitedBy is { } waiting && waiting != figure) waiting.TakePoseFrom(r);
        r.awaitedBy = figure;
        r.Advance(deltaTime);
        figure?.AwaitPose(r);
    }

    private void Set(string name, AnimatorParameterType type, bool value)
    {
        var r = Runtime();
        var p = machine?.FindParameter(name);
        if (r is null || p is null || p.type != type) return;
        r.values[p.index] = value;
    }

    private AnimatorRuntime? Runtime()
    {
        if (machine is null) return null;
        if (runtime is null || runtime.owner != this) runtime = new AnimatorRuntime(this, machine);
        return runtime;
    }
}
