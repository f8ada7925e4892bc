/*
 * Holds the price and lock state of one stage prop and switches its visuals between covered and
 * revealed. On waking it links itself to its showcase animator and asks the remote configuration
 * for a price, which replaces myCost once the answer arrives. Setup restores a stored state
 * quietly, while an unlock played with particles also raises the static event that the light rigs
 * listen to. Payment and saving happen in FashionSetMain, which reads myCost and sets isUnlocked
 * itself.
 */
using System.Globalization;

/// <summary>One purchasable piece of the stage: its price (tunable remotely), its lock state, and what unlocking shows.</summary>
public class FashionProp : Behaviour
{
    public static event Action<FashionProp>? OnFashionPropUnlocked;

    public FashionPropAnimator? propAnimator;
    public List<int> charsIndex = new();
    public string propRemoteCost = "ClubDanceFloorCost";
    public string propName = "";
    public Sprite? propSprite;
    public bool isClickable = true;
    public FashionSetMain? myManager;
    public int myIndex;
    public float myCost;
    public float myCostDefault;
    public bool isUnlocked;
    public Transform? priceTagLocation;
    public Transform? tutorialHandLocation;
    public ParticleSystem? unlockParticles;
    public GameObject? coverObject;
    public GameObject?[] otherObjects = Array.Empty<GameObject?>();
    public Animator? otherAnims;
    public string otherAnimTrigger = "LightsSetLoop";

    private readonly UserAttributes userAttributes = new();
    private readonly AppAttributes appAttributes = new();

    protected override void Awake()
    {
        LinkShowcase();
        // Subscribing comes before the fetch so that a completion raised at once is not missed.
        RemoteConfigService.FetchCompleted += GetConfigPropCost;
        RemoteConfigService.FetchConfigs(userAttributes, appAttributes);
    }

    private void LinkShowcase()
    {
        if (propAnimator is null) propAnimator = GetComponent<FashionPropAnimator>();
        if (propAnimator is not null) propAnimator.myFashionProp = this;
    }

    /// <summary>
    /// Passing false restores an owned prop without particles, sound or event, so listeners do not
    /// mistake loading for a new unlock.
    /// </summary>
    public void SetupFashionProp(bool _isUnlocked)
    {
        isUnlocked = _isUnlocked;
        if (isUnlocked) UnlockFashionProp(false);
        else LockFashionProp();
    }

    /// <summary>
    /// Changes only what is seen and heard; isUnlocked must be set by the caller. The event is
    /// raised only when particles are both requested and assigned.
    /// </summary>
    public void UnlockFashionProp(bool playUnlockParticles)
    {
        if (playUnlockParticles && unlockParticles is not null)
        {
            unlockParticles.Play(true);
            if (AudioManager.instance.IsAlive()) AudioManager.instance.PlayPropSpawnSound();
            OnFashionPropUnlocked?.Invoke(this);
        }
        coverObject?.SetActive(false);
        // The extra objects are shown only together with their animator; lacking either, the
        // unlock ends with the cover removed.
        if (otherObjects.Length == 0 || otherAnims is null) return;
        foreach (var go in otherObjects) go?.SetActive(true);
        otherAnims.SetTrigger(otherAnimTrigger);
    }

    public void LockFashionProp() => coverObject?.SetActive(true);

    /// <summary>
    /// Any status other than failed or success leaves the current price alone. With a built-in
    /// price of 500, a remote 750 is taken, while -20 or NaN gives 500.
    /// </summary>
    private void GetConfigPropCost(ConfigResponse response)
    {
        if (response.status == ConfigRequestStatus.Failed) myCost = myCostDefault;
        else if (response.status == ConfigRequestStatus.Success) myCost = UsablePrice(RemoteConfigService.GetFloat(propRemoteCost, 0f));
    }

    /// <summary>A negative or non-finite remote price would give coins away or block the prop: the built-in price stays.</summary>
    private float UsablePrice(float remote) => float.IsFinite(remote) && remote >= 0f ? remote : myCostDefault;

    /// <summary>Editor-time: the object's name carries the prop's index, the showcase is linked, the authored price is the fallback.</summary>
    protected override void OnValidate()
    {
        string index = myIndex.ToString(CultureInfo.InvariantCulture);
        // The test keeps repeated validation from adding the suffix again: "Floor" with index 3
        // becomes "Floor[3]" and then stays.
        if (!gameObject.name.Contains(index, StringComparison.Ordinal)) gameObject.name = gameObject.name + "[" + index + "]";
        LinkShowcase();
        // During play myCost may hold the remote price, which must not overwrite the fallback.
        if (!Application.isPlaying) myCostDefault = myCost;
    }
}
