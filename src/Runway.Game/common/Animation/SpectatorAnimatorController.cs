/// <summary>A spectator: idles, reacts to the outfit on a trigger for a few seconds, then idles again.</summary>
public sealed class SpectatorAnimatorController : AnimatorController
{
    public const string CLAPPING = "clapping";
    public const string CHEERING = "cheering";
    public const string DISAPPROVAL = "disapproval";
    public const string DISBELIEF = "disbelief";

    public const string IDLE_STATE = "Idle";
    public const string CLAP_STATE = "Clap";
    public const string CHEER_STATE = "Cheer";
    public const string DISAPPROVE_STATE = "Disapprove";
    public const string DISBELIEF_STATE = "Disbelief";

    /// <summary>How long a reaction lasts before the spectator settles.</summary>
    public const float ReactionSeconds = 4f;

    public static readonly SpectatorAnimatorController Shared = new();

    public SpectatorAnimatorController()
    {
        AddTrigger(CLAPPING);
        AddTrigger(CHEERING);
        AddTrigger(DISAPPROVAL);
        AddTrigger(DISBELIEF);

        // Created first because each reaction is linked from it and back to it.
        var idle = AddState(IDLE_STATE, Motions.Idle);
        React(idle, CLAP_STATE, Motions.Clap, CLAPPING);
        React(idle, CHEER_STATE, Motions.Cheer, CHEERING);
        React(idle, DISAPPROVE_STATE, Motions.Disapprove, DISAPPROVAL);
        React(idle, DISBELIEF_STATE, Motions.Disbelief, DISBELIEF);
    }

    /// <summary>
    /// Adds one reaction state with its way in and out. Reactions have no transitions between them,
    /// so a spectator passes through idle before the next one.
    /// </summary>
    private void React(AnimatorState idle, string name, Motion motion, string trigger)
    {
        var reaction = AddState(name, motion);
        AddTransition(idle, reaction, 0.2f).When(trigger);
        // Rounds the duration up to whole loops, so a reaction ends at a loop's seam and not
        // before ReactionSeconds. Clapping takes ceil(4 / 0.42) = 10 loops, 4.2 seconds; disbelief
        // takes ceil(4 / 1.8) = 3 loops, 5.4 seconds. The motion's length must be above zero for
        // this division.
        AddTransition(reaction, idle, 0.5f).AfterExitTime(MathF.Ceiling(ReactionSeconds / motion.length));
    }
}
