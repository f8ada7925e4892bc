/// <summary>The camera showcase played when a prop is bought; the two variants differ in their move time.</summary>
public abstract class FashionPropAnimator : Behaviour
{
    public static event Action? OnFashionPropAnimationStarted;

    public static event Action? OnFashionPropAnimationEnded;

    public FashionProp? myFashionProp;

    public virtual void PlayAnimation() { }

    protected virtual void OnFashionPropAnimEventStarted() => OnFashionPropAnimationStarted?.Invoke();

    protected virtual void OnFashionPropAnimEventEnded() => OnFashionPropAnimationEnded?.Invoke();

    /// <summary>
    /// Starts the showcase both variants share once everything it needs is there: records itself as the stage's
    /// current showcase, announces the start and plays the timeline; false (and nothing happens) otherwise.
    /// </summary>
    protected bool PlayShowcase(Camera? camera, Transform? propCam, float camFOV, float moveTime, Action onEnd, out float fovDefault)
    {
        fovDefault = camera?.fieldOfView ?? 0f;
        var prop = myFashionProp;
        var stage = prop?.myManager?.cameraOrthoPose;
        if (camera is null || prop is null || stage is null || propCam is null) return false;
        prop.myManager!.fashionPropAnimCurrent = this;
        OnFashionPropAnimEventStarted();
        ShowcaseSequence.Play(camera, propCam, stage, camFOV, fovDefault, moveTime, prop, onEnd);
        return true;
    }
}
