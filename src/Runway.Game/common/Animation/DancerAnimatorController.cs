/// <summary>A stage dancer: one dance loop, chosen by index.</summary>
public sealed class DancerAnimatorController : AnimatorController
{
    public const string DANCE_STATE = "Dance";

    private static readonly DancerAnimatorController[] byDance = Enumerable.Range(0, Motions.DanceCount).Select(i => new DancerAnimatorController(i)).ToArray();

    private DancerAnimatorController(int dance)
    {
        this.dance = dance;
        AddState(DANCE_STATE, Motions.Dance(dance));
    }

    public static int DanceCount => byDance.Length;

    /// <summary>Which dance loop this controller plays.</summary>
    public int dance { get; }

    /// <summary>The controller of a dance; any index is folded into the range, so dancers can be numbered freely.</summary>
    public static DancerAnimatorController For(int index) => byDance[((index % byDance.Length) + byDance.Length) % byDance.Length];
}
