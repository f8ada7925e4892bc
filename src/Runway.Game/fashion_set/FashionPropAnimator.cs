/// <summary>
/// The camera showcase played when a prop is bought: fly to the prop's close-up, unlock it, fly back. The whole play
/// lives here; a variant only says how long its camera moves take (and adds what else it does), and
/// <see cref="ShowcaseKinds"/> gives it the name a stage file knows it by.
/// </summary>
public abstract class FashionPropAnimator : Behaviour
{
    public static event Action? OnFashionPropAnimationStarted;

    public static event Action? OnFashionPropAnimationEnded;

    public FashionProp? myFashionProp;
    public bool isTriggered;
    public bool isPlayingAnim;
    public float camFOV = 60f;
    public Transform? propCam;
    public Camera? fashionCamMain;
    public float camFOVDefault;

    /// <summary>Seconds of each camera move, to the close-up and back.</summary>
    protected abstract float MoveTime { get; }

    protected override void Start() => fashionCamMain = Camera.main;

    /// <summary>Plays the showcase once; a started showcase never starts again.</summary>
    public virtual void PlayAnimation()
    {
        if (isTriggered) return;
        isTriggered = PlayShowcase(fashionCamMain ?? Camera.main);
        isPlayingAnim = isTriggered;
    }

    protected virtual void OnFashionPropAnimEventStarted() => OnFashionPropAnimationStarted?.Invoke();

    protected virtual void OnFashionPropAnimEventEnded() => OnFashionPropAnimationEnded?.Invoke();

    /// <summary>
    /// Starts the showcase once everything it needs is there: records itself as the stage's current showcase,
    /// announces the start and plays the timeline; false (and nothing happens) otherwise.
    /// </summary>
    private bool PlayShowcase(Camera? camera)
    {
        camFOVDefault = camera?.fieldOfView ?? 0f;
        var prop = myFashionProp;
        var stage = prop?.myManager?.cameraOrthoPose;
        if (camera is null || prop is null || stage is null || propCam is null) return false;
        prop.myManager!.fashionPropAnimCurrent = this;
        OnFashionPropAnimEventStarted();
        ShowcaseSequence.Play(camera, propCam, stage, camFOV, camFOVDefault, MoveTime, prop, End);
        return true;
    }

    private void End()
    {
        isPlayingAnim = false;
        OnFashionPropAnimEventEnded();
    }
}
