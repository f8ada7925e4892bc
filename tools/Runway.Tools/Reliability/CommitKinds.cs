namespace Runway.Tools.Reliability;

/// <summary>Tells what a commit does from the state before it and the state it writes.</summary>
public static class CommitKinds
{
    public static CommitKind? Of(SavedState before, SavedState after)
    {
        if (after.Props.Length > before.Props.Length) return CommitKind.Purchase;
        if (after.LevelNo > before.LevelNo) return CommitKind.Level;
        if (after.Coins > before.Coins) return CommitKind.Reward;
        return null;
    }

    public static CommitKind Parse(string text) =>
        Enum.TryParse<CommitKind>(text, ignoreCase: true, out var kind) ? kind : throw new ToolArgumentException($"--kill-at: \"{text}\" is not purchase, reward or level");
}
