using System.Numerics;

/// <summary>A price floating over a locked prop on the stage.</summary>
public class UIFashionPropPriceTag : Behaviour
{
    public Label? priceText;
    public CanvasGroup? canvasGrp;
    public FashionProp? myFashionProp;
    private float scaleX = 1f;

    public void SetupPriceTag(Camera mainCamera, FashionProp _clubProp)
    {
        if (priceText is null) return;
        priceText.text = UIFashionPanel.PriceText(_clubProp.myCost);
        var marker = _clubProp.priceTagLocation;
        if (marker is not null)
        {
            scaleX = marker.localScale.X;
            transform.position = mainCamera.WorldToScreenPoint(marker.position);
            transform.localScale = marker.localScale;
        }
        if (canvasGrp is not null && canvasGrp.alpha <= 0f)
        {
            transform.localScale = Vector3.Zero;
            Tweens.Scale(transform, scaleX, 0.4f).SetEase(Ease.OutBack);
            Tweens.Fade(canvasGrp, 1f, 0.4f);
        }
        gameObject.SetActive(!_clubProp.isUnlocked && _clubProp.isClickable);
    }

    public void HidePriceTag()
    {
        Tweens.Scale(transform, 0f, 0.4f).SetEase(Ease.InBack);
        if (canvasGrp is not null) Tweens.Fade(canvasGrp, 0f, 0.4f).SetEase(Ease.InOutSine);
    }

    public void UnhidePriceTag()
    {
        Tweens.Scale(transform, scaleX, 0.4f).SetEase(Ease.OutBack);
        if (canvasGrp is not null) Tweens.Fade(canvasGrp, 1f, 0.4f).SetEase(Ease.InOutSine);
    }
}
