/*
 * Moves the player onto the stage as a chain of tween callbacks: MoveCameraToFashionSet blackens
 * the overlay, ArrivalStep swaps camera, player and panel while nothing can be seen, and
 * SettleStep starts the movement once the overlay has cleared. Before that, Awake binds the
 * callbacks and Start loads the records, repairs them and sets props, judges and dancers to match.
 * IsBought answers from the loaded props record, so nothing may ask it before LoadRecords. The
 * interface panel writes playerData and playerCoins from outside, and either may still hold its
 * default when a method here runs.
 */
using System.Collections;
using System.Numerics;

/// <summary>
/// The stage of a level scene: restores bought props and unlocked dancers, takes the player onto the stage and back
/// behind the black fade, turns taps into purchases, and runs the first-visit tutorial.
/// </summary>
public partial class FashionSetMain : Behaviour
{
    public const float StageFieldOfView = 85f;

    public static FashionSetMain? instance;

    public bool isTutorialMode;
    public bool wasTutorialMode;
    public PlayerFashionController? playerFashionController;
    public FashionPropsDB? fashionPropsDB;
    public LayerMask fashionPropsLayer;
    public FashionPropAnimator? fashionPropAnimCurrent;
    public FashionCharactersData? fashionCharactersData;
    public Transform? cameraOrthoPose;
    public GameObject?[] centerJudgesList = Array.Empty<GameObject?>();
    public GameObject?[] fashionCharactersList = Array.Empty<GameObject?>();
    public FashionProp?[] fashionPropsList = Array.Empty<FashionProp?>();
    public Player_Data? playerData;
    public Camera? mainCamera;
    public Vector3 mainCameraDefaultPos;
    public Vector3 mainCameraDefaultRot;
    public float mainCameraDefaultFOV;
    public Sequence fashionCamToSeq;
    public Sequence fashionCamBackSeq;
    public UIFashionPanel? m_FashionSetUI;
    public UIHandler? m_UIHandler;
    public FashionProp? selectedFashionProp;
    public int fingerID;
    /// <summary>
    /// Working copy of the wallet balance, taken when the move to the stage begins and overwritten
    /// by the panel as free coins land.
    /// </summary>
    public float playerCoins;
    public CameraController? cameraController;

    /// <summary>
    /// Sequence callbacks bound once in Awake. MoveCameraToFashionSet passes enterStart, arrival
    /// and settle with the null-forgiving operator, so Awake must have run before it.
    /// </summary>
    private Action? arrival, settle, leaveStart, returnStep, restoreStep, enterStart;
    private FashionProp? confirmedFashionProp;
    private float confirmedCost;
    private bool closeTutorialAtUnlock;

    public Camera? MainCamera => mainCamera;

    public FashionProp? SelectedFashionProp => selectedFashionProp;

    /// <summary>The prop the first visit's tutorial sells, which its hand points at.</summary>
    public FashionProp? TutorialProp => fashionPropsList.Length > 0 ? fashionPropsList[0] : null;

    protected override void Awake()
    {
        // A missing or dead reference is replaced, while a second live stage destroys its own
        // object and leaves the first registered.
        if (!instance.IsAlive()) instance = this;
        else if (instance != this) Destroy(gameObject);
        cameraController = Camera.main?.GetComponent<CameraController>();
        fingerID = 0;
        arrival = ArrivalStep;
        settle = SettleStep;
        // Looks the overlay up when the fade starts, so Awake does not depend on UIBlackBg having
        // registered first.
        enterStart = () => UIBlackBg.instance?.blackCanvasGrp?.SetLive(true);
        leaveStart = LeaveStart;
        returnStep = ReturnStep;
        restoreStep = RestoreStep;
    }

    /// <summary>
    /// The event is static and would keep calling a stage that stayed subscribed, hence the
    /// matching removals on disable and destroy.
    /// </summary>
    protected override void OnEnable() => FashionProp.OnFashionPropUnlocked += OnFashionPropUnlocked;

    protected override void OnDisable() => FashionProp.OnFashionPropUnlocked -= OnFashionPropUnlocked;

    protected override void OnDestroy() => FashionProp.OnFashionPropUnlocked -= OnFashionPropUnlocked;

    /// <summary>Editor-time: each prop learns its place in the list and its controller.</summary>
    protected override void OnValidate()
    {
        for (int i = 0; i < fashionPropsList.Length; i++)
        {
            var prop = fashionPropsList[i];
            if (prop is null) continue;
            // The list position doubles as the id of the stored purchase, so reordering the list
            // would hand saved purchases to other props. An empty slot still uses up its number.
            prop.myIndex = i;
            prop.myManager = this;
        }
    }

    protected override void Start()
    {
        // Order matters: LoadRecords may replace the record that IsBought reads, and the repair
        // has to precede ShowUnlockedCharacters for a restored dancer to appear in this same
        // start-up.
        LoadRecords();
        RepairOwedProgress();
        if (!mainCamera.IsAlive()) mainCamera = Camera.main;
        if (mainCamera is not null) RecordCameraPose();
        foreach (var prop in fashionPropsList)
        {
            if (prop is null) continue;
            prop.isUnlocked = IsBought(prop.myIndex);
            // Restoring an earlier purchase passes false; ShowcaseSequence passes true when it
            // unlocks a prop in front of the player.
            if (prop.isUnlocked) prop.UnlockFashionProp(false);
            else prop.LockFashionProp();
            // Bought props get a tag too. Tags are registered in list order, and the panel's
            // OnlyFirstPropClickable relies on tag 0 belonging to the first prop.
            m_FashionSetUI?.RegisterFashionPropPriceTag(prop);
        }
        // The judges come with the second prop; a list of fewer than two, or an empty second slot,
        // keeps them hidden.
        bool judges = fashionPropsList.Length > 1 && fashionPropsList[1] is { } second && IsBought(second.myIndex);
        foreach (var judge in centerJudgesList) judge?.SetActive(judges);
        ShowUnlockedCharacters();
        if (!IsBought(0)) playerFashionController?.gameObject.SetActive(false);
    }

    /// <summary>
    /// For props and characters alike, a saved file replaces the record assigned to the stage;
    /// without one, the assigned record is written out as the first save.
    /// </summary>
    private void LoadRecords()
    {
        if (fashionPropsDB is not null)
        {
            SaveLoadGame.clubPropsDB = fashionPropsDB;
            if (SaveLoadGame.CheckForFashionPropsDataFile()) fashionPropsDB = SaveLoadGame.LoadFashionPropsData();
            else SaveLoadGame.SaveFashionSetData(fashionPropsDB);
        }
        if (fashionCharactersData is not null && fashionCharactersList is not null)
        {
            SaveLoadGame.clubCharsData = fashionCharactersData;
            if (SaveLoadGame.CheckForFashionCharsDataFile()) fashionCharactersData = SaveLoadGame.LoadFashionCharactersData();
            else SaveLoadGame.SaveFashionCharsData(fashionCharactersData);
        }
    }

    /// <summary>
    /// Without a props record everything counts as not bought.
    /// </summary>
    private bool IsBought(int propId) => fashionPropsDB?.IsFashionPropUnlocked(propId) ?? false;

    /// <summary>The characters record, when the stage has its character list (as start-up loads it).</summary>
    private FashionCharactersData? CharactersRecord => fashionCharactersList is not null ? fashionCharactersData : null;

    /// <summary>
    /// What owned props owe and an older or damaged save may lack: their dancers, and the tutorial counted as done
    /// once the dance floor is owned. Stored at once when anything was missing.
    /// </summary>
    private void RepairOwedProgress()
    {
        bool repaired = false;
        // The compound |= always evaluates its right side, so AddDancersOf runs for each bought
        // prop even after an earlier one needed repair.
        foreach (var prop in fashionPropsList)
            if (prop is not null && IsBought(prop.myIndex)) repaired |= AddDancersOf(prop);
        // The panel may not have delivered playerData yet at start-up, so the save system's copy
        // stands in.
        var player = playerData ?? SaveLoadGame.playerData;
        if (IsBought(0) && player is { hasCompletedFashionTutorial: false })
        {
            player.hasCompletedFashionTutorial = true;
            repaired = true;
        }
        if (!repaired) return;
        Debug.Log("Progress owed by the props already bought (dancers, the tutorial) was missing and is stored again.");
        SaveLoadGame.SaveProgress(player, null, CharactersRecord);
    }

    /// <summary>
    /// Needs a camera, which both callers check. Start records a first pose and each move to the
    /// stage overwrites it, so the defaults hold the pose the camera last left.
    /// </summary>
    private void RecordCameraPose()
    {
        mainCameraDefaultPos = mainCamera!.transform.position;
        mainCameraDefaultRot = mainCamera.transform.eulerAngles;
        mainCameraDefaultFOV = mainCamera.fieldOfView;
    }

    private void ShowUnlockedCharacters()
    {
        if (fashionCharactersData is null) return;
        // Ids outside the list are skipped: with four characters, 0 to 3 are shown and a stored 4
        // is ignored. Characters are only switched on here, never off.
        foreach (int id in fashionCharactersData.m_UnlockedCharactersID)
            if (id >= 0 && id < fashionCharactersList.Length) fashionCharactersList[id]?.SetActive(true);
    }

    private static CanvasGroup? Overlay => UIBlackBg.instance.IsAlive() ? UIBlackBg.instance.blackCanvasGrp : null;

    /// <summary>
    /// Fades to black for one second, runs ArrivalStep, fades back for another and runs SettleStep,
    /// about two seconds in all. If the stage pose, camera or overlay is missing it returns before
    /// changing anything.
    /// </summary>
    public void MoveCameraToFashionSet()
    {
        var overlay = Overlay;
        if (cameraOrthoPose is null || !mainCamera.IsAlive() || overlay is null) return;
        // Ends a move still under way, whose arrival and settle callbacks would otherwise run as
        // well.
        fashionCamToSeq.Kill();
        playerCoins = CoinWallet.Balance;
        var panel = m_FashionSetUI;
        panel?.dynamicJoystick?.gameObject.SetActive(false);
        FadeDead(panel?.winPanelCanvasGrp, 0f, 1f);
        FadeDead(panel?.winLoseBgCanvasGrp, 0f, 1f);
        if (panel?.fashionCoinsText is not null) panel.fashionCoinsText.text = CoinText.Plain(CoinWallet.Balance);
        if (cameraController is not null) cameraController.shouldFollow = false;
        RecordCameraPose();
        fashionCamToSeq = Tweens.NewSequence()
            .Append(Tweens.Fade(overlay, 1f, 1f).OnStart(enterStart!).OnComplete(arrival!))
            .Append(Tweens.Fade(overlay, 0f, 1f).OnComplete(settle!));
    }

    /// <summary>
    /// The group is set dead at once while its fade is still running, so it does not stay live for
    /// the length of the fade.
    /// </summary>
    private static void FadeDead(CanvasGroup? group, float alpha, float duration)
    {
        if (group is null) return;
        Tweens.Fade(group, alpha, duration);
        group.SetLive(false);
    }

    /// <summary>
    /// True only until the tutorial is completed, whereas isTutorialMode alone says nothing of
    /// progress. Also false while playerData has not arrived.
    /// </summary>
    private bool TutorialVisit => isTutorialMode && playerData is not null && !playerData.hasCompletedFashionTutorial;

    private void ArrivalStep()
    {
        var panel = m_FashionSetUI;
        // The player is switched inside this branch too, so a panel without a back button leaves
        // the player as it was.
        if (panel?.fashionBackButton is not null)
        {
            if (TutorialVisit)
            {
                playerFashionController?.gameObject.SetActive(false);
                panel.fashionBackButton.gameObject.SetActive(false);
            }
            else
            {
                playerFashionController?.gameObject.SetActive(true);
                playerFashionController?.MoveToDefaultPosition();
                panel.fashionBackButton.gameObject.SetActive(true);
            }
            panel.fashionNextButton?.gameObject.SetActive(false);
        }
        RenderSettings.fog = false;
        if (mainCamera is not null && cameraOrthoPose is not null)
        {
            mainCamera.transform.SetPositionAndRotation(cameraOrthoPose.position, cameraOrthoPose.rotation);
            mainCamera.fieldOfView = StageFieldOfView;
        }
        if (panel?.fashionCanvasGrpMain is { } main)
        {
            Tweens.Fade(main, 1f, 1f);
            main.SetLive(true);
        }
        if (panel?.fashionCoinsText is not null) panel.fashionCoinsText.text = CoinText.Plain(CoinBalance.Whole(playerCoins));
        // Tests isTutorialMode rather than TutorialVisit, so the hint stays away in tutorial mode
        // even after the tutorial is completed.
        FadeLonelyHint(!HasDancer && !isTutorialMode);
        StartCoroutine(nameof(UpdateRoutine), UpdateRoutine());
    }

    /// <summary>Whether a dancer is on the stage: the lonely hint asks for one and goes once the first has come.</summary>
    private bool HasDancer => fashionCharactersData is { m_UnlockedCharactersID.Count: > 0 };

    private void FadeLonelyHint(bool show)
    {
        if (m_FashionSetUI?.tooLonelyText?.GetComponent<CanvasGroup>() is { } lonely) Tweens.Fade(lonely, show ? 1f : 0f, 1f);
    }

    private void SettleStep()
    {
        Overlay?.SetLive(false);
        // The marker can be projected only now: ArrivalStep has put the camera in its stage pose,
        // and an earlier projection would place the hand by the old view.
        if (TutorialVisit && mainCamera is not null && TutorialProp?.tutorialHandLocation is { } marker)
            m_FashionSetUI?.PlayAskHandTutorial(mainCamera.WorldToScreenPoint(marker.position));
        // A player hidden by ArrivalStep on a tutorial visit does not start walking.
        if (playerFashionController is not null && playerFashionController.gameObject.activeSelf)
            playerFashionController.MoveToPosePosition();
        m_FashionSetUI?.SetupAllPriceTags();
    }
}
