using System.Collections;
using System.Numerics;

/// <summary>The runner: steering from the finger or the keys, forward run, body tilt, and what the character touches.</summary>
public class PlayerController : Behaviour
{
    public const string RUNNING_BOOL = "isRunning";
    public const string START_GAME_TRIGGER = "startGame";
    public const string PUSHING = "isPushing";
    public const string FINISHED_PUSHING = "finishedPushing";
    public const string END_TRIGGER = "endTrigger";

    private const float FallbackSideMoveSpeed = 55f;
    private const float FallbackXMoveTime = 0.1f;
    private const float FallbackForwardMoveSpeed = 18f;

    private static readonly KeyCode[] StartKeys = [KeyCode.Space, KeyCode.Return, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.A, KeyCode.D];

    private static readonly GamepadButton[] StartButtons =
        [GamepadButton.A, GamepadButton.DpadLeft, GamepadButton.DpadRight, GamepadButton.StickLeft, GamepadButton.StickRight];

    private static readonly WaitForSeconds CollectEffectTime = new(1.0f);
    private static readonly WaitForSeconds BurnEffectTime = new(1.5f);
    private static readonly WaitForSeconds ConfettiDelay = new(2.0f);

    public Animator? animator;
    public Joystick? joyStick;
    public ClothesHandler? clothesHandler;
    public UIHandler? uiHandler;
    public CameraController? cameraController;
    public GameObject? body;
    public float xMoveTime = 0.1f;
    public float forwardMoveSpeed = 18f;
    public float forwardMoveSlowSpeed = 6f;
    public float sideMoveSpeed = 55f;
    public float clampPosValue = 3.6f;
    public Vector3 playerBodyRot = new(0f, 12f, -8f);
    public float tweenRotateToDefault = 0.25f;
    public GameObject? confetti;
    public GameObject? clothingCollectPS;
    public GameObject? clothingBurnPS;
    public AudioManager? audioManager;
    public int rating;
    public Rigidbody? rigidBody;
    public Vector3 SetVelocity;
    public float speed;
    public float xMove;
    public float xMoveDamp;
    public float xMoveVel;
    public bool canMove;
    public bool firstTouchCompleted;
    public bool takeInputFromUser = true;
    public GameObject? lastDress;
    public GameObject? lastTop;
    public GameObject? lastBottom;
    public Vector3 previousClick;

    /// <summary>The hit of a flame thrower or a fan is felt: the camera shakes slightly and the screen's edge flashes.</summary>
    public CameraShake? cameraShake;
    public ScreenFlash? screenFlash;

    /// <summary>Coins taken this close together make a streak, each one chiming a step higher, up to a ceiling.</summary>
    public const float CoinStreakGap = 0.6f;
    public const float CoinStreakStep = 0.06f;
    public const int CoinStreakMax = 8;

    /// <summary>Where the runway ends: a runner past it that has not ended the level loses it, so no run goes on forever.</summary>
    public float runwayEndZ = float.PositiveInfinity;

    private const string DISABLE_COLLECT_EFFECT = "DisableCollectEffect";
    private const string DISABLE_BURN_EFFECT = "DisableBurnEffect";

    private readonly EffectTimeout collectEffectTimeout = new(CollectEffectTime);
    private readonly EffectTimeout burnEffectTimeout = new(BurnEffectTime);
    private Tween bodyTween;
    private bool levelEnded;
    private int coinStreak;
    private float lastCoinTime = float.NegativeInfinity;

    protected override void Awake()
    {
        LevelManager.GameStatusNotifier += ToggleGameStatus;
        rigidBody = GetComponent<Rigidbody>();
        joyStick = FindFirstObjectByType<Joystick>(includeInactive: true);
        animator?.SetBool(RUNNING_BOOL, true);
        speed = forwardMoveSpeed;
    }

    protected override void OnDestroy() => LevelManager.GameStatusNotifier -= ToggleGameStatus;

    protected override void Start()
    {
        audioManager = AudioManager.instance;
        var tuning = PlayerConfigs.instance;
        if (tuning.IsAlive() && tuning.playerSideMoveSpeed > 1f)
        {
            forwardMoveSpeed = RunnerTuning.Forward(tuning.playerMoveForwardSpeed, forwardMoveSpeed);
            sideMoveSpeed = RunnerTuning.Side(tuning.playerSideMoveSpeed, FallbackSideMoveSpeed);
            xMoveTime = RunnerTuning.Smoothing(tuning.playerXMoveSpeed, FallbackXMoveTime);
        }
        else
        {
            sideMoveSpeed = FallbackSideMoveSpeed;
            xMoveTime = FallbackXMoveTime;
            forwardMoveSpeed = FallbackForwardMoveSpeed;
        }
    }

    public void ToggleGameStatus(bool status) => canMove = status;

    protected override void Update()
    {
        DevelopmentKeys();
        FirstTouch();
        if (!canMove)
        {
            SetVelocity = Vector3.Zero;
            return;
        }
        ReadSteering();
        bool straight = ApplyRunwayEdge();
        TiltBody(straight);
        xMoveDamp = SmoothDamp(xMoveDamp, xMove, ref xMoveVel, xMoveTime, Time.deltaTime);
        StopAtRunwayEdge();
        SetVelocity = new Vector3(xMoveDamp, 0f, speed);
    }

    protected override void FixedUpdate()
    {
        if (!levelEnded && transform.position.Z > runwayEndZ) RanPastTheEnd();
        if (rigidBody is not null) rigidBody.velocity = WithinRunway(SetVelocity);
    }

    /// <summary>At the edge the smoothed speed stops instead of carrying the runner past it.</summary>
    private void StopAtRunwayEdge()
    {
        float x = transform.position.X;
        if ((x <= -clampPosValue && xMoveDamp < 0f) || (x >= clampPosValue && xMoveDamp > 0f)) xMoveDamp = xMoveVel = 0f;
    }

    /// <summary>The sideways speed of this step, cut so the step ends on the edge rather than beyond it.</summary>
    private Vector3 WithinRunway(Vector3 velocity)
    {
        float dt = Time.fixedDeltaTime;
        if (dt <= 0f) return velocity;
        float x = transform.position.X;
        velocity.X = Math.Clamp(velocity.X, (-clampPosValue - x) / dt, (clampPosValue - x) / dt);
        return velocity;
    }

    private void RanPastTheEnd()
    {
        rating = 0;
        EndOfRunway();
    }

    private void DevelopmentKeys()
    {
        if (Input.GetKeyDown(KeyCode.Q)) Time.timeScale = Time.timeScale == 0f ? 1f : 0f;
        // P jumps to a three-star win; once the level has ended it does nothing, so it cannot pay a reward twice.
        if (Input.GetKeyDown(KeyCode.P) && !levelEnded && LevelManager.instance.IsAlive())
        {
            levelEnded = true;
            // The win skips the runway, so the stage it passes is shown as the reveal volume would; without it the
            // stage's buttons would lead nowhere.
            FindFirstObjectByType<EnableObjectsAtTheEnd>()?.RevealStage();
            LevelManager.instance.LevelFinished(true, 3);
            animator?.SetBool(RUNNING_BOOL, false);
            speed = 0f;
        }
    }

    private void FirstTouch()
    {
        // A touch after the level has ended (a development win) is a tap on the panels, not the start of a run.
        if (firstTouchCompleted || levelEnded || !(Input.GetMouseButtonDown(0) || StartKeyPressed())) return;
        firstTouchCompleted = true;
        uiHandler?.DisableStartPanel();
        animator?.SetTrigger(START_GAME_TRIGGER);
    }

    /// <summary>The keyboard and a gamepad start the run too: Space, Enter, the pad's A, or a steering key or lean.</summary>
    private static bool StartKeyPressed()
    {
        foreach (var key in StartKeys)
            if (Input.GetKeyDown(key)) return true;
        foreach (var button in StartButtons)
            if (Input.GetGamepadButtonDown(button)) return true;
        return false;
    }

    private void ReadSteering()
    {
        if (!takeInputFromUser)
        {
            xMove = 0f;
            return;
        }
        xMove = (joyStick?.Horizontal ?? 0f) * sideMoveSpeed;
        if (Input.GetMouseButton(0))
        {
            var pointer = Input.mousePosition;
            if (pointer == previousClick) xMove = 0f;
            previousClick = pointer;
        }
    }

    /// <summary>Stops steering past an edge; true when the body should straighten.</summary>
    private bool ApplyRunwayEdge()
    {
        float x = transform.position.X;
        float sign = Sign(xMove);
        if ((x <= -clampPosValue && sign < 0f) || (x >= clampPosValue && sign > 0f))
        {
            xMove = 0f;
            return true;
        }
        return xMove == 0f;
    }

    private void TiltBody(bool straight)
    {
        if (body is null) return;
        bodyTween.Kill();
        bodyTween = straight
            ? Tweens.Rotate(body.transform, Vector3.Zero, tweenRotateToDefault)
            : Tweens.Rotate(body.transform, playerBodyRot * Sign(xMove), 0.2f);
    }

    private static float Sign(float v) => v >= 0f ? 1f : -1f;

    /// <summary>Critically damped spring towards the target, no speed limit; stops exactly on the target when it passes it.</summary>
    internal static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        float t = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / t;
        float k = omega * dt;
        float e = 1f / (1f + k + 0.48f * k * k + 0.235f * k * k * k);
        float c = current - target;
        float m = (velocity + omega * c) * dt;
        velocity = (velocity - omega * m) * e;
        float r = target + (c + m) * e;
        if (target - current > 0f == r > target)
        {
            r = target;
            velocity = 0f;
        }
        return r;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.gameObject;
        if (go.CompareTag("clothes")) ClothingPickup(go);
        else if (go.CompareTag("fire")) FlameThrower();
        else if (go.CompareTag("fan")) Fan();
        else if (go.GetComponent<CoinHandler>() is { } coin) Coin(coin);
        else if (go.CompareTag("spectatorTrigger")) Spectators(go);
        else if (go.CompareTag("endTrigger")) EndOfRunway();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.gameObject.CompareTag("fan")) return;
        animator?.SetTrigger(FINISHED_PUSHING);
        speed = forwardMoveSpeed;
    }

    private void ClothingPickup(GameObject pickup)
    {
        var info = pickup.GetComponent<ClothesInfo>();
        if (info is null) return;
        var ids = info.Collected();
        clothesHandler?.NewClothingCollected(ids[0], ids[1]);
        if (ids[0] == 1) lastDress = pickup;
        else if (ids[0] == 2) lastTop = pickup;
        else lastBottom = pickup;
        RestartEffect(clothingCollectPS, new Vector3(0f, 0f, 2f), DISABLE_COLLECT_EFFECT, collectEffectTimeout);
        Play(audioManager?.clothesSFX, true);
    }

    private void Fan()
    {
        animator?.SetTrigger(PUSHING);
        speed = forwardMoveSlowSpeed;
        switch (clothesHandler?.fashionState ?? 0)
        {
            case 1: BlowOff(ref lastDress, 2.55f); break;
            case 2: BlowOff(ref lastBottom, 1.95f); break;
            case 3: BlowOff(ref lastTop, 2.84f); break;
            case 4:
                BlowOff(ref lastBottom, 1.95f);
                BlowOff(ref lastTop, 2.84f);
                break;
        }
        clothesHandler?.NewClothingCollected(0, 0);
        Play(audioManager?.fanSFX, false);
        Hit();
    }

    private void Hit()
    {
        cameraShake?.Shake();
        screenFlash?.Flash();
    }

    private void BlowOff(ref GameObject? pickup, float height)
    {
        if (pickup is null) return;
        pickup.transform.position = transform.position + new Vector3(0f, height, 0f);
        pickup.transform.eulerAngles = Vector3.Zero;
        pickup.GetComponent<ClothesInfo>()?.FadeAway();
        pickup = null;
    }

    private void FlameThrower()
    {
        clothesHandler?.NewClothingCollected(0, 0);
        RestartEffect(clothingBurnPS, new Vector3(0f, 2.5f, 3f), DISABLE_BURN_EFFECT, burnEffectTimeout);
        Play(audioManager?.flameThrowerSFX, false);
        Hit();
    }

    private void Coin(CoinHandler coin)
    {
        coin.Collected();
        if (LevelManager.instance.IsAlive()) LevelManager.instance.CoinCollected();
        coinStreak = Time.time - lastCoinTime <= CoinStreakGap ? Math.Min(coinStreak + 1, CoinStreakMax) : 0;
        lastCoinTime = Time.time;
        if (AudioManager.instance.IsAlive()) AudioManager.instance.PlaySFXAtPitch(AudioManager.instance.coinSFX, 1f, true, CoinPitch(coinStreak));
    }

    /// <summary>The coin sound's pitch at a streak of that many coins before this one.</summary>
    public static float CoinPitch(int streak) => 1f + Math.Clamp(streak, 0, CoinStreakMax) * CoinStreakStep;

    private void Spectators(GameObject trigger)
    {
        takeInputFromUser = false;
        // Steering is over: the stick goes with it.
        if (joyStick is not null) joyStick.enabled = false;
        Tweens.MoveX(transform, 0f, 1.5f);
        rating = clothesHandler?.GetRating(SceneManager.GetActiveScene().buildIndex) ?? 0;
        trigger.GetComponent<JudgingMoment>()?.Judge(rating);
        var crowd = trigger.GetComponent<SpectatorsHandler>();
        if (crowd is null) return;
        if (rating <= 0)
        {
            crowd.NegativeReaction();
        }
        else
        {
            crowd.PositiveReaction();
            Play(audioManager?.crowdCheerSFX, false);
        }
    }

    private void EndOfRunway()
    {
        levelEnded = true;
        var manager = LevelManager.instance;
        if (rating <= 0)
        {
            if (manager.IsAlive()) manager.LevelFinished(false, 0);
            Play(audioManager?.gameLostSFX, false);
        }
        else
        {
            if (manager.IsAlive()) manager.LevelFinished(true, StarsFor(rating));
            StartCoroutine(nameof(SetConfettiAfterDelay), SetConfettiAfterDelay());
            Play(audioManager?.gameWonSFX, false);
        }
        speed = 0f;
        animator?.SetTrigger(END_TRIGGER);
        cameraController?.TweenToEnd();
    }

    /// <summary>100 gives three stars, 75 two, any other positive rating one.</summary>
    public static int StarsFor(int rating) => rating == 100 ? 3 : rating == 75 ? 2 : 1;

    /// <summary>Places the effect, restarts its particles and its timer: a pending switch-off is cancelled.</summary>
    private void RestartEffect(GameObject? effect, Vector3 offset, string routineName, EffectTimeout timeout)
    {
        if (effect is null) return;
        effect.transform.position = transform.position + offset;
        effect.SetActive(false);
        effect.SetActive(true);
        RestartCoroutine(routineName, timeout.Arm(effect));
    }

    private IEnumerator SetConfettiAfterDelay()
    {
        yield return ConfettiDelay;
        confetti?.SetActive(true);
    }

    private void Play(AudioClip? clip, bool transientHaptic)
    {
        if (audioManager.IsAlive()) audioManager.PlaySFX(clip, 1f, transientHaptic);
    }
}
