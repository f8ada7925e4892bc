/// <summary>The crowd at the finish: clap and cheer, or disapprove and disbelieve, alternating along the line.</summary>
public class SpectatorsHandler : Behaviour
{
    public List<Animator> spectatorAnimator = new();

    public void PositiveReaction() => React("clapping", "cheering");

    public void NegativeReaction() => React("disapproval", "disbelief");

    private void React(string even, string odd)
    {
        for (int i = 0; i < spectatorAnimator.Count; i++)
            spectatorAnimator[i]?.SetTrigger(i % 2 == 0 ? even : odd);
    }
}
