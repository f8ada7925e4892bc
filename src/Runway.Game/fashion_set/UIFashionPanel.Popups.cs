using System.Globalization;
using System.Numerics;

/// <summary>The purchase and no-money popups, and the price tags floating over the props.</summary>
public partial class UIFashionPanel
{
    private static readonly Color Silhouette = new(0f, 0f, 0f, 1f);
    private static readonly Color Revealed = new(0f, 0f, 0f, 0f);

    /// <summary>Prices show the cost rounded to the nearest coin, halves to the even neighbour.</summary>
    public static string PriceText(float cost) => Math.Round(cost, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);

    private void SetPopupScales()
    {
        if (askBuyPopupPanel is not null) askBuyPopupPanel.transform.localScale = Vector3.Zero;
        if (noMoneyPopupPanel is not null) noMoneyPopupPanel.transform.localScale = Vector3.Zero;
        if (askPropNameText is not null) askPropNameText.transform.localScale = Vector3.Zero;
    }

    private bool TutorialHandActive => Main is { isTutorialMode: true } && playerData is { hasCompletedFashionTutorial: false };

    public void ShowAskMoneyPopup(float propCost, Sprite? propSprite, string propName)
    {
        if (askBuyPopupCanvasGrp is null || askBuyPopupPanel is null) return;
        SetInteractable(true);
        if (askBuyPopupCoinsText is not null) askBuyPopupCoinsText.text = PriceText(propCost);
        if (propSprite is not null && askPropImageMain is not null) askPropImageMain.sprite = propSprite;
        if (askPropNameText is not null) askPropNameText.text = propName;
        if (propSprite is not null && askPropImageLocked is not null) askPropImageLocked.sprite = propSprite;
        if (askPropImageLocked is not null) askPropImageLocked.color = Silhouette;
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

    public void OnBuyPopupYes()
    {
        var group = askBuyPopupCanvasGrp;
        if (group is null || askBuyPopupPanel is null) return;
        SetInteractable(false);
        Main?.ConfirmPurchase();
        var seq = Tweens.NewSequence();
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
        if (tag.canvasGrp is not null) tag.canvasGrp.alpha = 0f;
        if (!fashionPropPriceTagList.Contains(tag)) fashionPropPriceTagList.Add(tag);
    }

    public void DeregisterFashionPropPriceTag(int index)
    {
        if (index >= 0 && index < fashionPropPriceTagList.Count) fashionPropPriceTagList[index]?.HidePriceTag();
    }

    public void SetupAllPriceTags()
    {
        var camera = Main?.MainCamera;
        if (camera is null) return;
        foreach (var tag in fashionPropPriceTagList)
            if (tag?.myFashionProp is not null) tag.SetupPriceTag(camera, tag.myFashionProp);
        if (TutorialHandActive) OnlyFirstPropClickable();
    }
}
