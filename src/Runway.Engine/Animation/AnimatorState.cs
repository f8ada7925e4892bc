namespace Runway.Engine;

/// <summary>One state of a state machine: a motion that plays while the machine is in it, and the ways out.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(string name, Motion motion, float speed, int index)
    {
        this.name = name;
        this.motion = motion;
        this.speed = speed;
        this.index = index;
    }

    public string name { get; }

    public Motion motion { get; }

    /// <summary>Playback speed of the motion (1 = as written).</summary>
    public float speed { get; }

    internal int index { get; }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public override string ToString() => name;
}
