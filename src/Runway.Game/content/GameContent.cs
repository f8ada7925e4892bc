/// <summary>The content folder, loaded once per process; problems are logged once, each as "file: field: reason".</summary>
public static class GameContent
{
    private static ContentSet? loaded;

    public static ContentSet Set
    {
        get
        {
            if (loaded is not null) return loaded;
            loaded = ContentLoader.Load();
            foreach (var problem in loaded.Problems) Debug.LogError(problem.ToString());
            return loaded;
        }
    }

    /// <summary>The level of a scene, or the first level there is when that file is missing or unreadable.</summary>
    public static LevelData? LevelFor(int scene) =>
        Set.Level(scene) ?? Set.Levels.OrderBy(l => l.Key).Select(l => l.Value).FirstOrDefault();
}
