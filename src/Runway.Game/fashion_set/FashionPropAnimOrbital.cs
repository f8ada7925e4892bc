/// <summary>Showcase with one-second camera moves.</summary>
public class FashionPropAnimOrbital : FashionPropAnimator
{
    private const float MoveTime = 1f;

    public bool isTriggered;
    public bool isPlayingAnim;
    public float camFOV = 60f;
    public Transform? propCam;
    public Camera? fashionCamMain;
    public float camFOVDefault;

    protected override void Start() => fashionCamMain = Camera.main;

    public override void PlayAnimation()
    {
        if (isTriggered) return;
        isTriggered = PlayShowcase(fashionCamMain ?? Camera.main, propCam, camFOV, MoveTime, End, out camFOVDefault);
        isPlayingAnim = isTriggered;
    }

    private void End()
    {
        isPlayingAnim = false;
        OnFashionPropAnimEventEnded();
    }
}
