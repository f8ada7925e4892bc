/// <summary>The game's build list: index 0 opens at launch.</summary>
public static class GameBuild
{
    public static IReadOnlyList<Action> Scenes { get; } = new Action[] { DemoScene.Build };
}
