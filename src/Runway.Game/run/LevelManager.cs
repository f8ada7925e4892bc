using Fenwhistle.SDKEvents;

/// <summary>Controller of one level scene: stored level and coins, the player record, run start and end, next and retry.</summary>
public class LevelManager : Behaviour
{
    public static LevelManager? instance;

    public static event Action<bool>? GameStatusNotifier;

    public static event Action<Player_Data>? OnPlayerDataLoaded;

    /// <summary>The level a retry replays, when it is not the stored one (a won level played again); kept in memory only.</summary>
    private static int replayLevelNo;

    public UIHandler? uiHandler;
    public int levelNo;
    public int coins;
    public int coinsThisGame;
    public int coinValue = 5;
    public string LEVELNO = PreferenceKeys.LevelNo;
    public string COINS = PreferenceKeys.Coins;
    public Player_Data? playerData;

    /// <summary>The stars of the level that just ended (0 when lost), for the analytics record.</summary>
    internal int starsThisGame;

    protected override void Awake()
    {
        if (instance.IsAlive() && instance != this) Destroy(gameObject);
        else instance = this;

        if (PlayerPrefs.HasKey(LEVELNO)) levelNo = StoredProgress.LevelNo;
        else PlayerPrefs.SetInt(LEVELNO, 1);

        if (PlayerPrefs.HasKey(COINS)) coins = CoinWallet.Balance;
        else PlayerPrefs.SetInt(COINS, 0);
    }

    protected override void Start()
    {
        LoadPlayerData();
        if (!uiHandler.IsAlive()) uiHandler = FindFirstObjectByType<UIHandler>();
        levelNo = ReplayedLevel() ?? StoredProgress.LevelNo;
        coins = CoinWallet.Balance;
        uiHandler?.SetLevelAndCoins(levelNo, coins);
        if (AdsManager.instance.IsAlive()) AdsManager.instance.ShowBannerAdsV2();
    }

    private void LoadPlayerData()
    {
        if (playerData is null) return;
        SaveLoadGame.playerData = playerData;
        if (SaveLoadGame.CheckForPlayerDataFile()) playerData = SaveLoadGame.LoadPlayerData() ?? playerData;
        else SaveLoadGame.SavePlayerData(playerData);
        OnPlayerDataLoaded?.Invoke(playerData);
    }

    public void FirstClick()
    {
        GameStatusNotifier?.Invoke(true);
        SendProgress("started");
    }

    public void LevelFinished(bool result, int noOfStars)
    {
        GameStatusNotifier?.Invoke(false);
        starsThisGame = result ? noOfStars : 0;
        if (result)
        {
            StoredProgress.StoreWon(levelNo);
            uiHandler?.DisplayWinPanel(noOfStars);
        }
        else
        {
            uiHandler?.DisplayLosePanel();
        }
        SendProgress(result ? "won" : "lost");
    }

    public void RestartGame()
    {
        if (AdsManager.instance.IsAlive()) AdsManager.instance.ShowInterstitialAds();
        SceneManager.LoadScene(LevelScenes.SceneFor(StoredProgress.LevelNo));
    }

    /// <summary>Replays this level under its own number, also when it was won and the stored level has moved on.</summary>
    public void RetryLevel()
    {
        if (AdsManager.instance.IsAlive()) AdsManager.instance.ShowInterstitialAds();
        replayLevelNo = levelNo;
        SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);
    }

    /// <summary>The level a retry asked for, once, when this scene is the one it plays.</summary>
    private static int? ReplayedLevel()
    {
        int replay = replayLevelNo;
        replayLevelNo = 0;
        return replay > 0 && LevelScenes.SceneFor(replay) == SceneManager.GetActiveScene().buildIndex ? replay : null;
    }

    public void CoinCollected()
    {
        coins += coinValue;
        coinsThisGame += coinValue;
        uiHandler?.CoinCollected(coinsThisGame);
    }

    private void SendProgress(string status)
    {
        if (SDKManager.instance.IsAlive()) SDKManager.instance.SendEvent(new SDKEventData { level = levelNo, status = status });
    }
}
