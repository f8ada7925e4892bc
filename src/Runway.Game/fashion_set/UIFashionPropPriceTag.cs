using System.Numerics;

/// <summary>A price floating over a locked prop on the stage.</summary>
public class UIFashionPropPriceTag : Behaviour
{
    /// <summary>How far from the pill's ends the pointer may slide, in reference units.</summary>
    private const float PointerInset = 40f;

    /// <summary>How far a tag may rise over its prop, in reference units, before its pointer would point at the wrong thing.</summary>
    private const float PointerRise = 45f;

    public Label? priceText;
    public CanvasGroup? canvasGrp;
    public FashionProp? myFashionProp;

    /// <summary>The little arrow under the pill that points down at the prop.</summary>
    public UINode? pointer;

    /// <summary>A thin line from the tag's tip to its prop, shown instead of the pointer when the tag stands off it.</summary>
    public UINode? leader;

    private float scaleX = 1f;
    private Vector2 anchor;

    /// <summary>The screen point of the prop's marker, where the tag's tip stands when nothing is in its way.</summary>
    public Vector2 Anchor => anchor;

    /// <summary>The tag's scale when fully shown (the marker's).</summary>
    public float FullScale => scaleX;

    public UINode Node => GetComponent<UINode>()!;


    public void SetupPriceTag(Camera mainCamera, FashionProp _clubProp)
    {
        if (priceText is null) return;
        priceText.text = UIFashionPanel.PriceText(_clubProp.myCost);
        var marker = _clubProp.priceTagLocation;
        if (marker is not null)
        {
            scaleX = marker.localScale.X;
            var screen = mainCamera.WorldToScreenPoint(marker.position);
            anchor = new Vector2(screen.X, screen.Y);
            transform.position = screen;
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

    /// <summary>
    /// Moves the tag's tip to where the layout found room. The pointer slides along the pill to stay over the prop,
    /// and goes where the tag had to move too far off it to point at it.
    /// </summary>
    public void PlaceAt(Vector2 tip, float pixelsPerUnit)
    {
        transform.position = new Vector3(tip, transform.position.Z);
        float unit = pixelsPerUnit * scaleX;
        var toProp = (anchor - tip) / unit;
        bool reaches = MathF.Abs(toProp.X) <= Node.size.X * 0.5f - PointerInset && toProp.Y >= -1f && toProp.Y <= PointerRise;
        if (pointer is not null)
        {
            pointer.gameObject.SetActive(reaches);
            var rest = pointer.transform.localPosition;
            pointer.transform.localPosition = new Vector3(reaches ? toProp.X : 0f, rest.Y, rest.Z);
        }
        if (leader is null) return;
        leader.gameObject.SetActive(!reaches);
        // The line hangs from the tip; turned so that its length, which runs down the screen, runs to the prop.
        leader.size = new Vector2(leader.size.X, toProp.Length());
        leader.transform.localEulerAngles = new Vector3(0f, 0f, -MathF.Atan2(toProp.X, toProp.Y) * EulerMath.Rad2Deg);
    }

    /// <summary>The tag's button: a tap on the price is a tap on its prop.</summary>
    public void OnPriceTagTapped() => myFashionProp?.myManager?.SelectFashionProp(myFashionProp);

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
