/// <summary>
/// The game's sound effects, synthesised from their recipes once per process, on first use, and shared by every
/// scene's sound player.
/// </summary>
public sealed class SoundBank
{
    private static readonly Lazy<SoundBank> shared = new(() => new SoundBank());

    private SoundBank()
    {
        Func<AudioClip>[] recipes =
        {
            SoundRecipes.WinJingle, SoundRecipes.LoseTune, SoundRecipes.CoinDing, SoundRecipes.ClothSwish, SoundRecipes.FlameWhoosh,
            SoundRecipes.FanWhirr, SoundRecipes.CrowdCheer, SoundRecipes.StarPing, SoundRecipes.StarChord, SoundRecipes.CoinSpawn,
            SoundRecipes.CoinTick, SoundRecipes.CoinTickComplete, SoundRecipes.PropSpawn, SoundRecipes.PropUnlock,
        };
        // Each recipe has its own seed and nothing shared: made side by side, the clips are the same and the title
        // scene, which builds the bank, waits for the longest one rather than for all fourteen (70 ms at start-up).
        var clips = new AudioClip[recipes.Length];
        Parallel.For(0, recipes.Length, i => clips[i] = recipes[i]());
        (gameWon, gameLost, coin, clothes, flameThrower, fan, crowdCheer) = (clips[0], clips[1], clips[2], clips[3], clips[4], clips[5], clips[6]);
        (star, starComplete, coinsSpawn, coinsCollect, coinsCollectComplete, propSpawn, propUnlock) = (clips[7], clips[8], clips[9], clips[10], clips[11], clips[12], clips[13]);
        All = clips;
    }

    public static SoundBank Shared => shared.Value;

    public AudioClip gameWon { get; }
    public AudioClip gameLost { get; }
    public AudioClip coin { get; }
    public AudioClip clothes { get; }
    public AudioClip flameThrower { get; }
    public AudioClip fan { get; }
    public AudioClip crowdCheer { get; }
    public AudioClip star { get; }
    public AudioClip starComplete { get; }
    public AudioClip coinsSpawn { get; }
    public AudioClip coinsCollect { get; }
    public AudioClip coinsCollectComplete { get; }
    public AudioClip propSpawn { get; }
    public AudioClip propUnlock { get; }

    public IReadOnlyList<AudioClip> All { get; }

    /// <summary>Sets every clip of a sound player, as a scene would.</summary>
    public void ApplyTo(AudioManager manager)
    {
        manager.gameWonSFX = gameWon;
        manager.gameLostSFX = gameLost;
        manager.coinSFX = coin;
        manager.clothesSFX = clothes;
        manager.flameThrowerSFX = flameThrower;
        manager.fanSFX = fan;
        manager.crowdCheerSFX = crowdCheer;
        manager.audioStar = star;
        manager.audioStarComplete = starComplete;
        manager.audioCoinsSpawn = coinsSpawn;
        manager.audioCoinsCollect = coinsCollect;
        manager.audioCoinsCollectComplete = coinsCollectComplete;
        manager.audioPropSpawn = propSpawn;
        manager.audioPropUnlock = propUnlock;
    }
}
