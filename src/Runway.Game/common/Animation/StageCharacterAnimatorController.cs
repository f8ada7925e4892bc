/// <summary>The player's character on the stage: idles, walks while "Walking" is set, poses on "Pose".</summary>
public sealed class StageCharacterAnimatorController : AnimatorController
{
    public const string WALKING = "Walking";
    /// <summary>
    /// Names the trigger; POSE_STATE has the same text but names a state, so the two can change
    /// independently.
    /// </summary>
    public const string POSE = "Pose";

    public const string IDLE_STATE = "Idle";
    public const string WALK_STATE = "Walk";
    public const string POSE_STATE = "Pose";

    public static readonly StageCharacterAnimatorController Shared = new();

    public StageCharacterAnimatorController()
    {
        AddBool(WALKING);
        AddTrigger(POSE);

        var idle = AddState(IDLE_STATE, Motions.Idle);
        var walk = AddState(WALK_STATE, Motions.Walk);
        var pose = AddState(POSE_STATE, Motions.HandOnHip);

        AddTransition(idle, walk, 0.2f).When(WALKING);
        AddTransition(walk, idle).WhenNot(WALKING);
        // The pose can start from walking or from idle, hence the two transitions on the same
        // trigger.
        AddTransition(walk, pose, 0.3f).When(POSE);
        AddTransition(idle, pose, 0.3f).When(POSE);
        // The pose has no way straight back to walking: it holds while WALKING is set, and once
        // that clears the character returns through idle.
        AddTransition(pose, idle, 0.3f).WhenNot(WALKING);
    }
}
