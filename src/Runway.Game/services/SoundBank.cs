/// <summary>
/// The game's sound effects, synthesised from their recipes once per process, on first use, and shared by every
/// scene's sound player.
/// </summary>
public sealed class SoundBank
{
    private static readonly Lazy<SoundBank> shared = new(() => new SoundBank());

    private SoundBank()
    {
        gameWon = SoundRecipes.WinJingle();
        gameLost = SoundRecipes.LoseTune();
        coin = SoundRecipes.CoinDing();
        clothes = SoundRecipes.ClothSwish();
        flameThrower = SoundRecipes.FlameWhoosh();
        fan = SoundRecipes.FanWhirr();
        crowdCheer = SoundRecipes.CrowdCheer();
        star = SoundRecipes.StarPing();
        starComplete = SoundRecipes.StarChord();
        coinsSpawn = SoundRecipes.CoinSpawn();
        coinsCollect = SoundRecipes.CoinTick();
        coinsCollectComplete = SoundRecipes.CoinTickComplete();
        propSpawn = SoundRecipes.PropSpawn();
        propUnlock = SoundRecipes.PropUnlock();
        All = new[] { gameWon, gameLost, coin, clothes, flameThrower, fan, crowdCheer, star, starComplete, coinsSpawn, coinsCollect, coinsCollectComplete, propSpawn, propUnlock };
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
