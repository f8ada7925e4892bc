/// <summary>
/// The motions of the game's people: the engine's rest, idle and gait (tuned here into a catwalk strut and a walk) and
/// the game's own push, pose, crowd reactions and dances. They hold no state, so one instance serves every animator.
/// </summary>
public static class Motions
{
    public static readonly Motion Rest = new RestMotion();
    public static readonly Motion Idle = new IdleMotion();

    /// <summary>A brisk catwalk strut.</summary>
    public static readonly Motion Run = new GaitMotion(stride: 0.6f, legSwing: 34f, armSwing: 30f, knee: 35f, elbow: 25f, bob: 0.05f, sway: 1f, lean: 5f);

    public static readonly Motion Walk = new GaitMotion(stride: 1.1f, legSwing: 22f, armSwing: 16f, knee: 25f, elbow: 10f, bob: 0.02f, sway: 0.7f, lean: 1f);

    public static readonly Motion PushBack = new PushBackMotion();
    public static readonly Motion HandOnHip = new HandOnHipMotion();
    public static readonly Motion Clap = new ClapMotion();
    public static readonly Motion Cheer = new CheerMotion();
    public static readonly Motion Disapprove = new DisapproveMotion();
    public static readonly Motion Disbelief = new DisbeliefMotion();

    private static readonly Motion[] dances = { new GrooveDanceMotion(), new DiscoDanceMotion(), new SwayDanceMotion(), new TwistDanceMotion() };

    public static int DanceCount => dances.Length;

    /// <summary>One of the dance loops; any index is folded into the range.</summary>
    public static Motion Dance(int index) => dances[((index % dances.Length) + dances.Length) % dances.Length];
}
