/// <summary>The player's own character on the stage: wears the run's outfit, walks to its pose spot and poses.</summary>
public class PlayerFashionController : Behaviour, IOutfit
{
    public const string WALKING_BOOL = "Walking";
    public const string POSE_TRIGGER = "Pose";

    /// <summary>
    /// Passed to the tween as its duration, so a larger value means a slower walk: 1.6 takes 1.6
    /// seconds whatever the distance.
    /// </summary>
    public float moveSpeed = 1.6f;
    public Ease moveEase = Ease.InOutSine;
    public Transform? defaultPosition;
    public Transform? movePosition;
    public GameObject? hair;
    public bool hasExtraClothes;
    public Animator? playerAnim;
    public GameObject?[] uniqueClothes = Array.Empty<GameObject?>();
    public Sequence moveSeq;
    public GameObject? lastDress;
    public GameObject? lastTop;
    public GameObject? lastBottom;
    public GameObject? lastFootWear;
    public int lastDressIndex;
    public int lastTopIndex;
    public int lastBottomIndex;
    public int lastFootWearIndex;

    /// <summary>
    /// Bound in Awake and needed by MoveToPosePosition; it reads playerAnim when the walk ends, not
    /// when it is bound.
    /// </summary>
    private Action? strikePose;

    /// <summary>
    /// Changed from outside only through IOutfit.State, which OutfitRules works with.
    /// </summary>
    public int fashionState { get; private set; }

    protected override void Awake() => strikePose = () => playerAnim?.SetTrigger(POSE_TRIGGER);

    protected override void OnEnable() => ClothesHandler.OnClothesPicked += OnClothesPicked;

    protected override void OnDisable() => ClothesHandler.OnClothesPicked -= OnClothesPicked;

    protected override void OnDestroy() => ClothesHandler.OnClothesPicked -= OnClothesPicked;

    /// <summary>Mirrors the runner by the same rules; the accessory switched by type 6 is followed too, so both wear the same look.</summary>
    private void OnClothesPicked(int newClothingID, int uniqueID) => OutfitRules.Apply(this, newClothingID, uniqueID);

    /// <summary>
    /// Kills the walk before placing the character; a running tween would drag it away again and
    /// fire the pose on completion. Without a defaultPosition it stops where it stands.
    /// </summary>
    public void MoveToDefaultPosition()
    {
        moveSeq.Kill();
        if (defaultPosition is not null) transform.SetPositionAndRotation(defaultPosition.position, defaultPosition.rotation);
        playerAnim?.SetBool(WALKING_BOOL, false);
    }

    public void MoveToPosePosition()
    {
        moveSeq.Kill();
        // Stays set after arrival, as the walk's end is signalled by the Pose trigger alone;
        // MoveToDefaultPosition clears it.
        playerAnim?.SetBool(WALKING_BOOL, true);
        if (movePosition is null) return;
        moveSeq = Tweens.NewSequence()
            .Append(Tweens.Move(transform, movePosition.position, moveSpeed).SetEase(moveEase).OnComplete(strikePose!));
    }

    /// <summary>
    /// Explicit members, reachable only through an IOutfit reference. They map straight onto the
    /// fields above, so what OutfitRules.Apply stores at one pick is there for it to read at the
    /// next.
    /// </summary>
    GameObject?[] IOutfit.Items => uniqueClothes;
    GameObject? IOutfit.Hair => hair;
    bool IOutfit.HasExtraClothes => hasExtraClothes;
    int IOutfit.State { get => fashionState; set => fashionState = value; }
    GameObject? IOutfit.LastDress { get => lastDress; set => lastDress = value; }
    GameObject? IOutfit.LastTop { get => lastTop; set => lastTop = value; }
    GameObject? IOutfit.LastBottom { get => lastBottom; set => lastBottom = value; }
    GameObject? IOutfit.LastFootWear { get => lastFootWear; set => lastFootWear = value; }
    int IOutfit.LastDressIndex { get => lastDressIndex; set => lastDressIndex = value; }
    int IOutfit.LastTopIndex { get => lastTopIndex; set => lastTopIndex = value; }
    int IOutfit.LastBottomIndex { get => lastBottomIndex; set => lastBottomIndex = value; }
    int IOutfit.LastFootWearIndex { get => lastFootWearIndex; set => lastFootWearIndex = value; }
}
