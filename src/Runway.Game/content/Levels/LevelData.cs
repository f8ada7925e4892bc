/// <summary>One level scene as authored in content/levels/NN.json (NN is the build index).</summary>
public sealed record LevelData
{
    public int Scene { get; init; }

    public LevelTheme Theme { get; init; } = new("", "");

    public float Length { get; init; }

    public float ForwardSpeed { get; init; }

    public float SlowSpeed { get; init; }

    public float ClampPos { get; init; }

    public IReadOnlyList<LevelPickup> Pickups { get; init; } = [];

    public IReadOnlyList<LevelCoin> Coins { get; init; } = [];

    public IReadOnlyList<LevelFan> Fans { get; init; } = [];

    public IReadOnlyList<LevelFlame> Flames { get; init; } = [];

    /// <summary>Every hazard with its field in the level file ("flames[0]"): the flames, then the fans.</summary>
    public IEnumerable<(string Field, ILevelHazard Hazard)> Hazards()
    {
        for (int i = 0; i < Flames.Count; i++) yield return ($"flames[{i}]", Flames[i]);
        for (int i = 0; i < Fans.Count; i++) yield return ($"fans[{i}]", Fans[i]);
    }

    public LevelSpectators Spectators { get; init; } = new(0);

    /// <summary>The display character; random scenes only.</summary>
    public LevelDisplay? Display { get; init; }

    public IReadOnlyList<LevelDecoration> Decorations { get; init; } = [];

    public bool IsRandom => ThemeTable.IsRandom(Scene);

    public float EndTriggerZ => Length;

    public float SpectatorTriggerZ => Length - LevelLayout.SpectatorGap;

    public float RevealZ => Length - LevelLayout.RevealGap;

    /// <summary>The last z at which a pickup, coin or hazard may stand.</summary>
    public float LastItemZ => Length - LevelLayout.FinishClear;
}
