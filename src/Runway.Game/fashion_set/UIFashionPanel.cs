/*
 * Pays out free coins in steps: the button registers an offer and shows a video, the completed
 * video is claimed, and FreeCoinsRoutine opens a payout, launches the coins and settles it. Each
 * flight calls back through ICoinCounter for its path and on landing, when playerCoins grows for
 * display; the settled wallet balance then replaces that running figure. Showcase events shrink
 * the buttons and block the props, then bring them back. Main finds the stage, to which the panel
 * hands the player data and the coin count.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

/// <summary>
/// The stage's interface: coin counter, back, next and free-coins buttons, the free-coins flight, the reaction to
/// showcases and the tutorial hand. The purchase popups and price tags are in the other part of this class.
/// </summary>
public partial class UIFashionPanel : Behaviour, ICoinCounter
{
    /// <summary>
    /// Split evenly over coinsSmallList: with eight coins each one carries 12.5.
    /// </summary>
    private const float FreeCoinsReward = 100f;
    private static readonly WaitForSeconds CoinInterval = new(0.1f);
    private static readonly WaitForSeconds OneSecond = new(1f);

    public Joystick? dynamicJoystick;
    public CanvasGroup? fashionCanvasGrpMain;
    public CanvasGroup? winPanelCanvasGrp;
    public CanvasGroup? winLoseBgCanvasGrp;
    public UINode? fashionCoinsPanel;
    public Label? fashionCoinsText;
    public UINode? fashionPropPriceTagContainer;
    public UIFashionPropPriceTag? fashionPropPriceTagTemplate;
    public List<UIFashionPropPriceTag?> fashionPropPriceTagList = new();
    public Button? fashionBackButton;
    public Button? fashionNextButton;
    public Button? fashionAdButton;
    public CanvasGroup? askTutorialHand;
    public ParticleSystem? askHandClickParticles;
    public CanvasGroup? askBuyPopupCanvasGrp;
    public UINode? askBuyPopupPanel;
    public Label? askBuyPopupCoinsText;
    public Image? askPropImageMain;
    public Image? askPropImageLocked;
    public Label? askPropQMarkText;
    public Label? askPropNameText;
    public ParticleSystem? askPropBuyParticles;
    public Button? askYesButton;
    public Button? askNoButton;
    public UINode? noMoneyPopupPanel;
    public CanvasGroup? noMoneyPopupCanvasGrp;
    public Label? tooLonelyText;
    public List<UINode> coinsSmallList = new();
    public float zPos = 1f;
    public List<GameObject> fashionCoinTrailsList = new();
    public UINode[] middleTransformPoints = Array.Empty<UINode>();
    public List<Vector3> coinsPathLeft = new();
    public List<Vector3> coinsPathMiddle = new();
    public List<Vector3> coinsPathRight = new();
    public FashionSetMain? fashionMain;
    public Player_Data? playerData;
    public Sequence askTutorialHandSeq;
    public Sequence rewardFreeSeq;
    public int currentCoinPathIndex;
    public PathType coinsPathType = PathType.CatmullRom;
    public PathMode coinsPathMode = PathMode.Sidescroller2D;
    public float playerCoins;

    /// <summary>
    /// Bound in Awake; PlayAskHandTutorial needs it there.
    /// </summary>
    private Action? handTap;
    private CoinFlights? flights;
    /// <summary>
    /// Hands the chosen path from MoveCoinViaPath to FillCoinPath, which has no parameter saying
    /// which path applies.
    /// </summary>
    private List<Vector3>? launchPath;

    protected override void Awake() => handTap = () => askHandClickParticles?.Play(true);

    protected override void OnEnable()
    {
        LevelManager.OnPlayerDataLoaded += OnPlayerDataLoaded;
        FashionPropAnimator.OnFashionPropAnimationStarted += OnFashionPropAnimStarted;
        FashionPropAnimator.OnFashionPropAnimationEnded += OnFashionPropAnimEnded;
        AdsManager.OnRewardVideoComplete += OnRewardVideoComplete;
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy()
    {
        Unsubscribe();
        // Drops an offer still waiting for its video, so it is not left in the name of a destroyed
        // panel. Merely disabling the panel leaves the offer standing.
        RewardedOffer.Withdraw(this);
    }

    private void Unsubscribe()
    {
        LevelManager.OnPlayerDataLoaded -= OnPlayerDataLoaded;
        FashionPropAnimator.OnFashionPropAnimationStarted -= OnFashionPropAnimStarted;
        FashionPropAnimator.OnFashionPropAnimationEnded -= OnFashionPropAnimEnded;
        AdsManager.OnRewardVideoComplete -= OnRewardVideoComplete;
    }

    public void OnPlayerDataLoaded(Player_Data data)
    {
        playerData = data;
        playerCoins = CoinWallet.Balance;
        if (fashionCoinsText is not null) fashionCoinsText.text = playerCoins.ToString(CultureInfo.InvariantCulture);
        if (FashionSetMain.instance.IsAlive()) fashionMain = FashionSetMain.instance;
        // The stage's TutorialVisit stays false until this hands the player data over.
        if (fashionMain is not null) fashionMain.playerData = playerData;
    }

    protected override void Start()
    {
        if (fashionMain is null && FashionSetMain.instance.IsAlive()) fashionMain = FashionSetMain.instance;
        SetPopupScales();
    }

    /// <summary>
    /// Searches again at each use until a live stage is found, then keeps that one.
    /// </summary>
    private FashionSetMain? Main => fashionMain ??= FashionSetMain.instance.IsAlive() ? FashionSetMain.instance : null;

    public void OnFashionBackButton() => Main?.MoveCameraBack();

    public void OnFashionNextButton()
    {
        if (LevelManager.instance.IsAlive()) LevelManager.instance.RestartGame();
    }

    public void OnFashionAdsFreeCoins()
    {
        if (!AdsManager.instance.IsAlive()) return;
        // The offer must be registered before the video is shown, or its completion would find
        // nothing to claim.
        RewardedOffer.Ask(this);
        AdsManager.instance.ShowRewardedAds();
    }

    /// <summary>
    /// The event does not say who asked for the video, so TryClaim decides; a completion this panel
    /// did not ask for pays nothing here.
    /// </summary>
    public void OnRewardVideoComplete()
    {
        if (!AdsManager.instance.IsAlive() || !RewardedOffer.TryClaim(this)) return;
        OnFashionFreeCoins();
    }

    private void OnFashionFreeCoins()
    {
        GetFashionCoinsPath();
        StartCoroutine(nameof(FreeCoinsRoutine), FreeCoinsRoutine());
    }

    /// <summary>
    /// Reads the positions afresh for each reward, so the coins follow the present places of button
    /// and counter. Without way points the paths stay as they are.
    /// </summary>
    public void GetFashionCoinsPath()
    {
        if (middleTransformPoints.Length == 0) return;
        FillPath(coinsPathLeft, 0);
        FillPath(coinsPathMiddle, 1);
        FillPath(coinsPathRight, 2);
    }

    private void FillPath(List<Vector3> path, int wayPoint)
    {
        path.Clear();
        path.Add(fashionAdButton?.transform.position ?? Vector3.Zero);
        // Too few way points reuse the last one: with two, the right-hand path asks for index 2
        // and gets 1.
        path.Add(middleTransformPoints[Math.Min(wayPoint, middleTransformPoints.Length - 1)].transform.position);
        path.Add(fashionCoinsPanel?.transform.position ?? Vector3.Zero);
    }

    private List<Vector3>? GetCoinsPathFromIndex(int index) => index switch
    {
        0 => coinsPathLeft,
        1 => coinsPathMiddle,
        2 => coinsPathRight,
        _ => null,
    };

    private IEnumerator FreeCoinsRoutine()
    {
        // Opened before the first coin flies and settled after the last, so the amount paid does
        // not depend on which coins actually flew.
        var payout = CoinWallet.Open(CoinPayout.Sum(FreeCoinsReward, coinsSmallList.Count, coinsSmallList.Count));
        SetFreeCoinsButtonIdle(false);
        for (int i = 0; i < coinsSmallList.Count; i++)
        {
            var path = GetCoinsPathFromIndex(currentCoinPathIndex);
            // An empty path skips the flight, and a coin beyond the end of the trail list flies
            // without a trail.
            if (path is not null && path.Count > 0)
                MoveCoinViaPath(coinsSmallList[i], i < fashionCoinTrailsList.Count ? fashionCoinTrailsList[i] : null, path);
            // Cycles left, middle, right and is not reset by the routine: after ten coins starting
            // at 0, the next reward starts at 1.
            currentCoinPathIndex = (currentCoinPathIndex + 1) % 3;
            yield return CoinInterval;
        }
        SetFreeCoinsButtonIdle(true);
        // Leaves the last coins time to land: CoinLanded adds to playerCoins, and a landing after
        // the settlement would count on top of the settled balance.
        yield return OneSecond;
        // Added to the balance as it is now: a payout that landed meanwhile keeps its coins.
        playerCoins = CoinWallet.Settle(payout);
        if (Main is not null) Main.playerCoins = playerCoins;
        SaveLoadGame.SaveProgress(playerData, null, null);
    }

    /// <summary>
    /// Stopping the animator can freeze the button in the middle of a scale change, hence the reset
    /// to full size.
    /// </summary>
    private void SetFreeCoinsButtonIdle(bool idle)
    {
        if (fashionAdButton is null) return;
        fashionAdButton.interactable = idle;
        var anim = fashionAdButton.GetComponent<Animator>();
        if (anim is not null) anim.enabled = idle;
        fashionAdButton.transform.localScale = Vector3.One;
    }

    private void MoveCoinViaPath(UINode coin, GameObject? coinTrail, List<Vector3> path)
    {
        var flight = Flights.For(coin);
        flight.Show(fashionAdButton?.transform, coinTrail);
        // Has to be set before CurveOnly, since the flight's path is copied from it in
        // FillCoinPath.
        launchPath = path;
        flight.CurveOnly(FreeCoinsReward / coinsSmallList.Count);
    }

    /// <summary>Each path holds three points: the button, a way point, the counter.</summary>
    private CoinFlights Flights => flights ??= new CoinFlights(this, 3);

    Camera? ICoinCounter.TrailCamera => Main?.MainCamera;

    float ICoinCounter.TrailDepth => zPos;

    PathType ICoinCounter.CoinPathType => coinsPathType;

    PathMode ICoinCounter.CoinPathMode => coinsPathMode;

    /// <summary>A free coin curves as soon as it is shown, along the path it was launched on.</summary>
    void ICoinCounter.FillCoinPath(UINode coin, Vector3[] path) => launchPath?.CopyTo(path);

    void ICoinCounter.CoinLanded(float amount)
    {
        // Keeps the unrounded sum and passes only the displayed text through CoinBalance.Whole, so
        // two shares of 12.5 still add up to 25.
        playerCoins += amount;
        if (Main is not null) Main.playerCoins = playerCoins;
        if (fashionCoinsText is not null) fashionCoinsText.text = CoinText.Plain(CoinBalance.Whole(playerCoins));
        ScaleFashionCoinsPanel();
        if (Haptics.IsSupported()) Haptics.PlayPreset(HapticPreset.LightImpact);
    }

    private void ScaleFashionCoinsPanel()
    {
        if (fashionCoinsPanel is null) return;
        if (Haptics.IsSupported()) Haptics.PlayPreset(HapticPreset.LightImpact);
        var t = fashionCoinsPanel.transform;
        // Coins are launched 0.1 seconds apart while a pulse lasts 0.6, so one often cuts off
        // another; without the reset, each new pulse would start from a panel already enlarged.
        t.localScale = Vector3.One;
        rewardFreeSeq.Kill();
        rewardFreeSeq = Tweens.NewSequence()
            .Append(Tweens.Scale(t, 1.2f, 0.3f).SetEase(Ease.InOutSine))
            .Append(Tweens.Scale(t, 1f, 0.3f).SetEase(Ease.OutBack));
    }

    private void OnFashionPropAnimStarted()
    {
        if (fashionBackButton is not null && fashionBackButton.gameObject.activeSelf)
            Tweens.Scale(fashionBackButton.transform, 0f, 0.4f).SetEase(Ease.InBack);
        if (fashionAdButton is not null && fashionAdButton.gameObject.activeSelf)
        {
            var anim = fashionAdButton.GetComponent<Animator>();
            // A running animator could overwrite the scale that the tween below is shrinking.
            if (anim is not null) anim.enabled = false;
            Tweens.Scale(fashionAdButton.transform, 0f, 0.4f).SetEase(Ease.InBack);
        }
        // Keeps Update from laying out the hidden tags if the window is resized meanwhile.
        showcasePlaying = true;
        foreach (var tag in fashionPropPriceTagList)
        {
            if (tag is null) continue;
            if (tag.myFashionProp is not null) tag.myFashionProp.isClickable = false;
            tag.HidePriceTag();
        }
    }

    private void OnFashionPropAnimEnded()
    {
        if (fashionBackButton is not null && fashionBackButton.gameObject.activeSelf)
            Tweens.Scale(fashionBackButton.transform, 1f, 0.4f).SetEase(Ease.OutBack);
        if (fashionAdButton is not null && fashionAdButton.gameObject.activeSelf)
        {
            var anim = fashionAdButton.GetComponent<Animator>();
            // The animator comes back only after the button has regained its size, so the two do
            // not compete for the scale.
            Tweens.Scale(fashionAdButton.transform, 1f, 0.4f).SetEase(Ease.OutBack).OnComplete(() => { if (anim is not null) anim.enabled = true; });
        }
        showcasePlaying = false;
        foreach (var tag in fashionPropPriceTagList)
        {
            if (tag?.myFashionProp is null) continue;
            // Releases every tagged prop first; an unfinished tutorial narrows this to the first
            // prop at the end of the method, so that check must stay last.
            tag.myFashionProp.isClickable = true;
            tag.UnhidePriceTag();
        }
        PlaceAllPriceTags();
        // Only a tutorial still waiting for its purchase keeps the other props back; once it is bought they show.
        if (TutorialHandActive) OnlyFirstPropClickable();
    }

    /// <summary>
    /// Tag 0 is the tutorial prop's because the stage registers tags in prop order. The other props
    /// are blocked, not hidden.
    /// </summary>
    private void OnlyFirstPropClickable()
    {
        for (int i = 0; i < fashionPropPriceTagList.Count; i++)
            if (fashionPropPriceTagList[i]?.myFashionProp is { } prop) prop.isClickable = i == 0;
        PlaceAllPriceTags();
    }

    /// <summary>The hand's button: a tap on the hand is a tap on the prop it points at.</summary>
    public void OnTutorialHandTapped() => Main?.SelectFashionProp(Main.TutorialProp);

    /// <summary>
    /// Loops a two-second cycle: fade in, press, release, fade out, each half a second, with the
    /// tap particles when the press ends after one second. The position is a screen point, and zero
    /// means keep the present one.
    /// </summary>
    public void PlayAskHandTutorial(Vector3 newPos)
    {
        askTutorialHandSeq.Kill();
        if (askTutorialHand is null) return;
        askTutorialHand.SetLive(true);
        var t = askTutorialHand.transform;
        if (newPos != Vector3.Zero) t.position = newPos;
        askTutorialHandSeq = Tweens.NewSequence()
            .Append(Tweens.Fade(askTutorialHand, 1f, 0.5f).SetEase(Ease.InOutSine))
            .Append(Tweens.Scale(t, 0.8f, 0.5f).OnComplete(handTap!))
            .Append(Tweens.Scale(t, 1f, 0.5f))
            .Append(Tweens.Fade(askTutorialHand, 0f, 0.5f).SetEase(Ease.InOutSine))
            .SetLoops(-1, LoopType.Restart)
            .SetTarget(t);
    }

    public void StopAskHandTutorial()
    {
        // The endless loop has to end before the fade below, or it would bring the hand back into
        // view.
        askTutorialHandSeq.Kill();
        if (askTutorialHand is null) return;
        askTutorialHand.SetLive(false);
        Tweens.Fade(askTutorialHand, 0f, 0.5f);
    }
}
