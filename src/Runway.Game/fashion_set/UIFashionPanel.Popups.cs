/*
 * Carries a purchase from question to commit: ShowAskMoneyPopup fills and opens the popup,
 * OnBuyPopupYes confirms with the stage and plays the reveal, and CommitPurchase buys once the
 * popup has faded. Price tags are created by RegisterFashionPropPriceTag, anchored to their props
 * through the stage camera, then spread by PriceTagLayout. The showcase handlers set
 * showcasePlaying, which together with tagsLaidOutFor tells Update whether a resized window calls
 * for a new layout.
 */
using System.Globalization;
using System.Numerics;

/// <summary>The purchase and no-money popups, and the price tags floating over the props.</summary>
public partial class UIFashionPanel
{
    /// <summary>
    /// Tints for the locked copy of the prop's picture: solid black hides its looks, and zero alpha
    /// makes the copy vanish so the main picture shows.
    /// </summary>
    private static readonly Color Silhouette = new(0f, 0f, 0f, 1f);
    private static readonly Color Revealed = new(0f, 0f, 0f, 0f);

    /// <summary>Space kept between tags and from the screen's sides, in reference units.</summary>
    private const float PriceTagMargin = 12f;

    /// <summary>Reference units kept free of price tags at the top (the bar and the hint) and at the bottom (the bar).</summary>
    public float priceTagAreaTop;
    public float priceTagAreaBottom;

    /// <summary>
    /// Screen y grows downwards, so ascending order starts at the top: an anchor at 200 is placed
    /// before one at 600.
    /// </summary>
    private static readonly Comparison<UIFashionPropPriceTag> HigherOnScreenFirst = (a, b) => a.Anchor.Y.CompareTo(b.Anchor.Y);
    private readonly PriceTagLayout priceTagLayout = new();
    private readonly List<UIFashionPropPriceTag> tagsInLayout = new();
    /// <summary>
    /// Screen size of the last layout; zero means none has been made yet, which keeps Update idle.
    /// </summary>
    private Vector2 tagsLaidOutFor;
    private bool showcasePlaying;

    /// <summary>Prices show the cost rounded to the nearest coin, halves to the even neighbour.</summary>
    public static string PriceText(float cost) => Math.Round(cost, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Starts the panels at zero scale, from which the show methods grow them to one.
    /// </summary>
    private void SetPopupScales()
    {
        if (askBuyPopupPanel is not null) askBuyPopupPanel.transform.localScale = Vector3.Zero;
        if (noMoneyPopupPanel is not null) noMoneyPopupPanel.transform.localScale = Vector3.Zero;
        if (askPropNameText is not null) askPropNameText.transform.localScale = Vector3.Zero;
    }

    /// <summary>
    /// Turns false once the tutorial is completed, and is false while playerData is missing, so
    /// callers can test it without knowing the progress.
    /// </summary>
    private bool TutorialHandActive => Main is { isTutorialMode: true } && playerData is { hasCompletedFashionTutorial: false };

    public void ShowAskMoneyPopup(float propCost, Sprite? propSprite, string propName)
    {
        if (askBuyPopupCanvasGrp is null || askBuyPopupPanel is null) return;
        // The last accepted purchase left both buttons disabled.
        SetInteractable(true);
        if (askBuyPopupCoinsText is not null) askBuyPopupCoinsText.text = PriceText(propCost);
        if (propSprite is not null && askPropImageMain is not null) askPropImageMain.sprite = propSprite;
        if (askPropNameText is not null) askPropNameText.text = propName;
        if (propSprite is not null && askPropImageLocked is not null) askPropImageLocked.sprite = propSprite;
        if (askPropImageLocked is not null) askPropImageLocked.color = Silhouette;
        // A previous reveal left the name at full size and the question mark at zero; both go back
        // to their starting scale.
        if (askPropNameText is not null) askPropNameText.transform.localScale = Vector3.Zero;
        if (askPropQMarkText is not null) askPropQMarkText.transform.localScale = Vector3.One;
        Tweens.Scale(askBuyPopupPanel.transform, 1f, 0.3f).SetEase(Ease.OutBack);
        Tweens.Fade(askBuyPopupCanvasGrp, 1f, 0.3f).SetEase(Ease.InOutSine);
        askBuyPopupCanvasGrp.SetLive(true);
        if (TutorialHandActive) StopAskHandTutorial();
    }

    private void SetInteractable(bool on)
    {
        if (askYesButton is not null) askYesButton.interactable = on;
        if (askNoButton is not null) askNoButton.interactable = on;
    }

    /// <summary>
    /// Disables the buttons first, so a second tap cannot confirm again during the animation. The
    /// stage hears of the purchase twice: ConfirmPurchase now, and BuyFashionProp from
    /// CommitPurchase when the fade completes.
    /// </summary>
    public void OnBuyPopupYes()
    {
        var group = askBuyPopupCanvasGrp;
        if (group is null || askBuyPopupPanel is null) return;
        SetInteractable(false);
        Main?.ConfirmPurchase();
        var seq = Tweens.NewSequence();
        // The reveal hangs on the question mark's tween; where there is no question mark a plain
        // callback takes its place, so the prop is revealed either way.
        if (askPropQMarkText is not null)
            seq.Append(Tweens.Scale(askPropQMarkText.transform, 0f, 0.4f).SetEase(Ease.InBack).OnStart(RevealProp));
        else
            seq.AppendCallback(RevealProp);
        if (askPropNameText is not null) seq.Join(Tweens.Scale(askPropNameText.transform, 1f, 0.4f).SetEase(Ease.OutBack));
        seq.Append(Tweens.Scale(askBuyPopupPanel.transform, 0f, 0.3f).SetEase(Ease.InBack).SetDelay(1f));
        // The fading popup stops taking presses but keeps blocking touches until the purchase is committed.
        seq.Join(Tweens.Fade(group, 0f, 0.3f).SetEase(Ease.InOutSine)
            .OnStart(() => group.interactable = false)
            .OnComplete(() => CommitPurchase(group)));
    }

    private void CommitPurchase(CanvasGroup group)
    {
        // Buys before the group goes dead, so no touch gets through to the stage between the two.
        Main?.BuyFashionProp();
        group.SetLive(false);
    }

    private void RevealProp()
    {
        if (AudioManager.instance.IsAlive()) AudioManager.instance.PlayPropUnlockSound();
        if (askPropImageLocked is not null) askPropImageLocked.color = Revealed;
        askPropBuyParticles?.Play(true);
    }

    public void OnBuyPopupNo()
    {
        if (askBuyPopupCanvasGrp is null || askBuyPopupPanel is null) return;
        Tweens.Scale(askBuyPopupPanel.transform, 0f, 0.3f).SetEase(Ease.InBack);
        Tweens.Fade(askBuyPopupCanvasGrp, 0f, 0.3f).SetEase(Ease.InOutSine);
        askBuyPopupCanvasGrp.SetLive(false);
        // A zero position tells the hand to resume where it last stood.
        if (TutorialHandActive) PlayAskHandTutorial(Vector3.Zero);
    }

    public void ShowNoMoneyPopup()
    {
        if (noMoneyPopupCanvasGrp is null || noMoneyPopupPanel is null) return;
        Tweens.Scale(noMoneyPopupPanel.transform, 1f, 0.3f).SetEase(Ease.OutBack);
        Tweens.Fade(noMoneyPopupCanvasGrp, 1f, 0.3f).SetEase(Ease.InOutSine);
        noMoneyPopupCanvasGrp.SetLive(true);
    }

    public void OnNoMoneyOk()
    {
        if (noMoneyPopupCanvasGrp is null || noMoneyPopupPanel is null) return;
        Tweens.Scale(noMoneyPopupPanel.transform, 0f, 0.3f).SetEase(Ease.InBack);
        Tweens.Fade(noMoneyPopupCanvasGrp, 0f, 0.3f).SetEase(Ease.InOutSine);
        noMoneyPopupCanvasGrp.SetLive(false);
    }

    public void RegisterFashionPropPriceTag(FashionProp? _FashionProp)
    {
        if (_FashionProp is null || fashionPropPriceTagTemplate is null) return;
        var tag = Instantiate(fashionPropPriceTagTemplate, fashionPropPriceTagContainer?.transform);
        tag.myFashionProp = _FashionProp;
        tag.GetComponent<Button>()?.onClick.AddListener(tag.OnPriceTagTapped);
        // Starts transparent because it has no place on the screen yet; SetupAllPriceTags gives it
        // one after the camera has reached the stage.
        if (tag.canvasGrp is not null) tag.canvasGrp.alpha = 0f;
        if (!fashionPropPriceTagList.Contains(tag)) fashionPropPriceTagList.Add(tag);
    }

    /// <summary>
    /// The index counts tags in order of registration, and one out of range is ignored. The tag is
    /// hidden but stays in the list, so the others keep their positions.
    /// </summary>
    public void DeregisterFashionPropPriceTag(int index)
    {
        if (index >= 0 && index < fashionPropPriceTagList.Count) fashionPropPriceTagList[index]?.HidePriceTag();
    }

    public void SetupAllPriceTags()
    {
        PlaceAllPriceTags();
        if (TutorialHandActive) OnlyFirstPropClickable();
    }

    /// <summary>Places every tag over its prop, then moves the tags apart and off the bars and the hint.</summary>
    private void PlaceAllPriceTags()
    {
        var camera = Main?.MainCamera;
        if (camera is null) return;
        foreach (var tag in fashionPropPriceTagList)
            if (tag?.myFashionProp is not null) tag.SetupPriceTag(camera, tag.myFashionProp);
        LayOutPriceTags();
    }

    private void LayOutPriceTags()
    {
        // Pixels per reference unit: on a screen twice the reference height this is 2, and the
        // margin of 12 becomes 24 pixels.
        float unit = Screen.height / Canvas.ReferenceHeight;
        float margin = PriceTagMargin * unit;
        float top = priceTagAreaTop * unit, bottom = priceTagAreaBottom * unit;
        // The margin comes off both sides: at unit 1 a screen 1080 wide leaves a width of 1056
        // starting at 12.
        priceTagLayout.Begin(new Rect(margin, top, Screen.width - 2f * margin, Screen.height - top - bottom), PriceTagMargin * unit);
        tagsInLayout.Clear();
        // Inactive tags are left out, so they reserve no room.
        foreach (var tag in fashionPropPriceTagList)
            if (tag is not null && tag.gameObject.activeSelf) tagsInLayout.Add(tag);
        // From the back of the stage to the front: the front props' tags keep their places under the others.
        tagsInLayout.Sort(HigherOnScreenFirst);
        foreach (var tag in tagsInLayout)
        {
            var size = tag.Node.size * (tag.FullScale * unit);
            tag.PlaceAt(priceTagLayout.Place(tag.Anchor, size), unit);
        }
        tagsLaidOutFor = new Vector2(Screen.width, Screen.height);
    }

    /// <summary>A window resized while the stage shows its tags gets them laid out afresh (never mid-showcase).</summary>
    protected override void Update()
    {
        // Skips the check before the first layout, during a showcase and while the stage panel is
        // missing or invisible. A resize during a showcase is made up for when its end places the
        // tags again.
        if (tagsLaidOutFor == Vector2.Zero || showcasePlaying || fashionCanvasGrpMain is not { alpha: > 0f }) return;
        if (tagsLaidOutFor.X != Screen.width || tagsLaidOutFor.Y != Screen.height) PlaceAllPriceTags();
    }
}
