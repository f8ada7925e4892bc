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
        var camera = fashionCamMain ?? Camera.main;
        var prop = myFashionProp;
        var stage = prop?.myManager?.cameraOrthoPose;
        if (camera is null || prop is null || stage is null || propCam is null) return;
        isTriggered = true;
        camFOVDefault = camera.fieldOfView;
        isPlayingAnim = true;
        prop.myManager!.fashionPropAnimCurrent = this;
        OnFashionPropAnimEventStarted();
        ShowcaseSequence.Play(camera, propCam, stage, camFOV, camFOVDefault, MoveTime, prop, End);
    }

    private void End()
    {
        isPlayingAnim = false;
        OnFashionPropAnimEventEnded();
    }
}
