using System.Numerics;

/// <summary>
/// The fashion set as authored in content/stage.json. Every position is in stage coordinates: the stage root
/// stands at <see cref="Origin"/> counted from the end of the runway (see <see cref="LevelLayout.StageRoot"/>).
/// </summary>
public sealed record StageData
{
    public Vector3 Origin { get; init; }

    public StagePose CameraPose { get; init; } = new(Vector3.Zero, Vector3.Zero);

    public IReadOnlyList<StageProp> Props { get; init; } = [];

    public IReadOnlyList<StageCharacter> Characters { get; init; } = [];

    public IReadOnlyList<StageJudge> Judges { get; init; } = [];

    public StagePlayer Player { get; init; } = new(new StageSpot(Vector3.Zero, 0f), Vector3.Zero, 1f);
}
