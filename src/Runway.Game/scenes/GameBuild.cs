/// <summary>The game's build list: index 0 is the title screen opened at launch, 1 to 30 the level scenes.</summary>
public static class GameBuild
{
    public static IReadOnlyList<Action> Scenes { get; } = Make();

    private static Action[] Make()
    {
        var scenes = new Action[LevelScenes.Count + 1];
        scenes[0] = EntrySceneBuilder.Build;
        for (int i = 1; i <= LevelScenes.Count; i++)
        {
            int scene = i;
            scenes[i] = () => LevelSceneBuilder.Build(scene);
        }
        return scenes;
    }
}
