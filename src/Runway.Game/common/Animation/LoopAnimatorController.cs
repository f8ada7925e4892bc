/// <summary>A figure that plays one motion on a loop: the display model's pose, the judges' applause.</summary>
public sealed class LoopAnimatorController : AnimatorController
{
    public const string LOOP_STATE = "Loop";

    public static readonly LoopAnimatorController Posing = new(Motions.HandOnHip);
    public static readonly LoopAnimatorController StandingClap = new(Motions.Clap);
    public static readonly LoopAnimatorController SeatedClap = new(new SeatedMotion(Motions.Clap));

    public LoopAnimatorController(Motion motion, float speed = 1f) => AddState(LOOP_STATE, motion, speed);
}
