using System.Collections;

/// <summary>
/// Shows the random level's model on the start panel once it is dressed (its theme is fixed half a second in), so the
/// look to copy is on screen before the first touch.
/// </summary>
public class ModelPicture : Behaviour
{
    private static readonly WaitForSeconds Dressed = new(0.6f);

    public Image? image;
    public Sprite? model;

    protected override void Start() => StartCoroutine(nameof(ShowWhenDressed), ShowWhenDressed());

    private IEnumerator ShowWhenDressed()
    {
        yield return Dressed;
        if (image is null || model is null) yield break;
        image.sprite = model;
        image.color = Color.White;
    }
}
