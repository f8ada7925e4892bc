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
