/// <summary>The title screen's controller: prepares the stored keys, floats its element and loads the stored level.</summary>
public class LevelSelector : Behaviour
{
    public static readonly string LEVELNO = PreferenceKeys.LevelNo;
    public static readonly string COINS = PreferenceKeys.Coins;

    public Transform? tweenTransform;
    public float offsetY = 0.5f;
    public int levelNo;

    /// <summary>
    /// Stored values are kept; only absent keys get their starting values, level 1 and 0 coins. On
    /// a first launch the key is written but levelNo is not assigned here.
    /// </summary>
    protected override void Awake()
    {
        if (PlayerPrefs.HasKey(LEVELNO)) levelNo = StoredProgress.LevelNo;
        else PlayerPrefs.SetInt(LEVELNO, 1);
        if (!PlayerPrefs.HasKey(COINS)) PlayerPrefs.SetInt(COINS, 0);
    }

    protected override void Start()
    {
        if (tweenTransform is not null)
            Tweens.MoveY(tweenTransform, tweenTransform.position.Y + offsetY, 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        // Reading again covers the first launch, when Awake only wrote the key. Proceed picks its
        // scene from this field.
        levelNo = StoredProgress.LevelNo;
    }

    public void Proceed() => SceneManager.LoadSceneAsync(LevelScenes.SceneFor(levelNo));
}
