/*
 * Prepares the level's interface and connects it to the game's events. Awake shrinks or fades out
 * whatever the win and lose routines later reveal and hooks up the offer buttons, while Start
 * looks up the camera and the fashion set. OnEnable and OnDisable pair the event subscriptions.
 * During play CoinCollected keeps totalCoins up to date, and the reward sequence later counts up
 * and pays from that number. playerData stays null until OnPlayerDataLoad runs, so its readers
 * must allow for that.
 */
using System.Numerics;

/// <summary>
/// The run interface of a level scene: header, start panel, win and lose panels, the six-fold offer and the coin
/// reward flight. The panels and flight live in the other parts of this class.
/// </summary>
public partial class UIHandler : Behaviour
{
    private const float CounterPunch = 1.3f;

    public CanvasGroup? topPanelCanvasGrp;
    public CanvasGroup? CharacterUI;
    public GameObject? winPanel;
    public GameObject? losePanel;
    public GameObject? winButton;
    public GameObject? loseButton;
    public GameObject? winLoseBG;
    public GameObject? startThemeText;
    public GameObject? startThemeDetailText;
    public GameObject? winText;
    public Ease startThemeEase = Ease.OutBack;
    public float winDuration = 0.5f;
    /// <summary>
    /// Seconds before the win or lose panel opens. It is read once, when Awake calls CacheWaits.
    /// </summary>
    public float winDelay = 1.2f;
    public Ease winEaseType = Ease.OutBack;
    public Ease loseEaseType = Ease.OutBack;
    public Image? startUI;
    public Image? hand;
    public UINode? coinsPanel;
    public Label? levelNoText;
    public Label? coinsText;
    public UINode? coinsThisLevelPanel;
    public Label? coinsThisLevelText;
    public UINode? sunRays;
    public ParticleSystem? confettiBlastParticles;
    public List<GameObject> stars = new();
    public int numCoins = 10;
    public float trailZPos = 1f;
    public Transform? coinsTrailsParent;
    public UINode[] middlePathsList = Array.Empty<UINode>();
    public float randomCircleRadius = 1f;
    public Button? coins6xButton;
    public Button? coinsNoThanksButton;
    public List<UINode> coinsSmallList = new();
    public List<GameObject> coinsTrailsList = new();
    public Button? designRampHouseButton;
    public Button? nextButton;
    public Button? retryButton;
    public Camera? mainCamera;
    /// <summary>
    /// The level's running total, overwritten by CoinCollected and possibly raised by the win
    /// routine before it is paid out.
    /// </summary>
    public int totalCoins;
    public float coinsDebit;
    public float coinsPlayer;
    public PathType coinsPathType = PathType.CatmullRom;
    public PathMode coinsPathMode = PathMode.Sidescroller2D;
    public Sequence winAdsCoinLoopSeq;
    public Sequence winCoinsPanelSeq;
    public Sequence fashionButtonLoopSeq;
    public FashionSetMain? fashionSetMain;
    /// <summary>
    /// Time gathered since the last collect sound of the count-up; CountUpStep resets it on
    /// reaching coinCollectTimerLimit.
    /// </summary>
    public float coinCollectTimer;
    public float coinCollectTimerLimit = 0.1f;
    /// <summary>
    /// True until a random level's first retry has been recorded; Awake clears it when the stored
    /// preference is already set.
    /// </summary>
    public bool FirstTimeRand = true;
    public Player_Data? playerData;

    protected override void Awake()
    {
        ScaleToZero(loseButton?.transform);
        ScaleToZero(winButton?.transform);
        ScaleToZero(designRampHouseButton?.transform);
        ScaleToZero(nextButton?.transform);
        ScaleToZero(retryButton?.transform);
        ScaleToZero(sunRays?.transform);
        ScaleToZero(coinsThisLevelPanel?.transform);
        // Detached with its world placement kept, so later moves or scaling of the old parent no
        // longer carry the trails along.
        coinsTrailsParent?.SetParent(null, keepWorld: true);
        if (coins6xButton is not null)
        {
            ScaleToZero(coins6xButton.transform);
            coins6xButton.onClick.AddListener(OnCoins6xButton);
        }
        if (coinsNoThanksButton is not null)
        {
            var group = coinsNoThanksButton.GetComponent<CanvasGroup>();
            // A fade of zero length hides the button at once; PlayRewardSequence fades it back in.
            if (group is not null) Tweens.Fade(group, 0f, 0f);
            coinsNoThanksButton.onClick.AddListener(OnCoinsNoThanksButton);
        }
        // A missing preference reads as 0, so the flag stays true on a first run.
        if (PlayerPrefs.GetInt(PreferenceKeys.IsRandomLevel) >= 1) FirstTimeRand = false;
        CacheWaits();
    }

    /// <summary>
    /// Both events are static and outlive the scene, so each subscription here needs its removal in
    /// Unsubscribe, or the publishers would keep calling a handler that is gone.
    /// </summary>
    protected override void OnEnable()
    {
        LevelManager.OnPlayerDataLoaded += OnPlayerDataLoad;
        AdsManager.OnRewardVideoComplete += OnRewardVideoComplete;
    }

    protected override void OnDisable() => Unsubscribe();

    /// <summary>
    /// Unsubscribing a second time after OnDisable does no harm, as removing an absent handler has
    /// no effect. The offer is withdrawn only here and on payout, so merely disabling the interface
    /// leaves a pending request standing.
    /// </summary>
    protected override void OnDestroy()
    {
        Unsubscribe();
        RewardedOffer.Withdraw(this);
    }

    private void Unsubscribe()
    {
        LevelManager.OnPlayerDataLoaded -= OnPlayerDataLoad;
        AdsManager.OnRewardVideoComplete -= OnRewardVideoComplete;
    }

    protected override void Start()
    {
        mainCamera = Camera.main;
        // Swings the hand back and forth without end between its starting x and 100.
        if (hand is not null)
            Tweens.LocalMoveX(hand.transform, 100f, 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        fashionSetMain = FashionSetMain.instance;
    }

    public void OnPlayerDataLoad(Player_Data data) => playerData = data;

    public void ThemeStartTextAnimation()
    {
        SlideIn(startThemeText);
        SlideIn(startThemeDetailText);
    }

    private void SlideIn(GameObject? text)
    {
        if (text is null) return;
        Tweens.LocalMoveX(text.transform, 0f, 1f).SetEase(startThemeEase).SetDelay(0.2f);
    }

    public void SetLevelAndCoins(int levelNo, int coins)
    {
        if (levelNoText is not null) levelNoText.text = LevelText(levelNo);
        if (coinsText is not null) coinsText.text = "0";
    }

    /// <summary>"LEVEL 0" before a single digit, "LEVEL " before two or more.</summary>
    public static string LevelText(int levelNo) => (levelNo <= 9 ? "LEVEL 0" : "LEVEL ") + levelNo;

    public void DisableStartPanel()
    {
        startUI?.gameObject.SetActive(false);
        if (LevelManager.instance.IsAlive()) LevelManager.instance.FirstClick();
    }

    /// <summary>
    /// Takes the new total, not the number just gained, and stores it even when there is no label
    /// to show it.
    /// </summary>
    public void CoinCollected(int coins)
    {
        if (coinsText is not null)
        {
            coinsText.text = CoinText.Padded(coins);
            var node = coinsText.transform;
            // A running punch is stopped and the scale reset first; otherwise quick pickups would
            // start each punch from a half-finished size and the label would drift.
            Tweens.KillTarget(node);
            node.localScale = Vector3.One;
            Tweens.PunchScale(node, new Vector3(PunchWithinBox(coinsText)), 0.4f, 1, 0f);
        }
        totalCoins = coins;
    }

    /// <summary>
    /// The counter's punch of 1.3, cut down so the number at the punch's peak still fits its box (the pill beside the
    /// coin): a long number pops less, and one that already fills the box does not pop.
    /// </summary>
    private static float PunchWithinBox(Label text)
    {
        // A box of 120 by 40 with text 100 wide at size 30 gives ratios of 1.2 and 1.33; the
        // smaller leaves a punch of 0.2. Text 120 wide gives 0. The lower bounds of 1 keep empty
        // text or a zero font size from dividing by zero.
        var box = text.node.size;
        float width = MathF.Max(text.preferredWidth, 1f);
        float fit = MathF.Min(box.X / width, box.Y / MathF.Max(text.fontSize, 1f));
        return Math.Clamp(fit - 1f, 0f, CounterPunch);
    }

    /// <summary>
    /// Accepts null so that Awake can pass optional references without testing each one.
    /// </summary>
    private static void ScaleToZero(Transform? t)
    {
        if (t is not null) t.localScale = Vector3.Zero;
    }
}
