/// <summary>
/// Everything loaded from the content folder, with every problem found. A file that could not be parsed at all is
/// absent; one with problems is still present, so callers decide whether to run with it.
/// </summary>
public sealed class ContentSet
{
    public ContentSet(Wardrobe wardrobe, IReadOnlyDictionary<int, LevelData> levels, StageData? stage, IReadOnlyList<ContentProblem> problems)
    {
        Wardrobe = wardrobe;
        Levels = levels;
        Stage = stage;
        Problems = problems;
    }

    public Wardrobe Wardrobe { get; }

    /// <summary>Levels by scene number (build index).</summary>
    public IReadOnlyDictionary<int, LevelData> Levels { get; }

    public StageData? Stage { get; }

    public IReadOnlyList<ContentProblem> Problems { get; }

    public bool IsValid => Problems.Count == 0;

    public LevelData? Level(int scene) => Levels.GetValueOrDefault(scene);
}
