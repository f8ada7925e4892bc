/// <summary>
/// The runner: standing until the run starts, the catwalk strut, pushing against a fan's wind, and a pose at the
/// end of the runway.
/// </summary>
public sealed class RunnerAnimatorController : AnimatorController
{
    public const string RUNNING_BOOL = "isRunning";
    public const string START_GAME_TRIGGER = "startGame";
    public const string PUSHING = "isPushing";
    public const string FINISHED_PUSHING = "finishedPushing";
    public const string END_TRIGGER = "endTrigger";

    public const string IDLE_STATE = "Idle";
    public const string RUN_STATE = "Run";
    public const string PUSH_STATE = "Push";
    public const string END_STATE = "End";

    public static readonly RunnerAnimatorController Shared = new();

    public RunnerAnimatorController()
    {
        // Running by default, as the runner sets it when created, so the order of scene set-up cannot lose it.
        AddBool(RUNNING_BOOL, defaultValue: true);
        AddTrigger(START_GAME_TRIGGER);
        AddTrigger(PUSHING);
        AddTrigger(FINISHED_PUSHING);
        AddTrigger(END_TRIGGER);

        var idle = AddState(IDLE_STATE, Motions.Idle);
        var run = AddState(RUN_STATE, Motions.Run);
        var push = AddState(PUSH_STATE, Motions.PushBack);
        var end = AddState(END_STATE, Motions.HandOnHip);

        AddTransition(idle, run, 0.2f).When(START_GAME_TRIGGER).When(RUNNING_BOOL);
        AddTransition(run, idle).WhenNot(RUNNING_BOOL);
        AddTransition(run, push, 0.15f).When(PUSHING);
        AddTransition(push, run, 0.3f).When(FINISHED_PUSHING);
        AddTransition(push, idle).WhenNot(RUNNING_BOOL);
        AddAnyStateTransition(end, 0.4f).When(END_TRIGGER);
    }
}
