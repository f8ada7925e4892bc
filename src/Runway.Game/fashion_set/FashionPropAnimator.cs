/// <summary>The camera showcase played when a prop is bought; the two variants differ in their move time.</summary>
public abstract class FashionPropAnimator : Behaviour
{
    public static event Action? OnFashionPropAnimationStarted;

    public static event Action? OnFashionPropAnimationEnded;

    public FashionProp? myFashionProp;

    public virtual void PlayAnimation() { }

    protected virtual void OnFashionPropAnimEventStarted() => OnFashionPropAnimationStarted?.Invoke();

    protected virtual void OnFashionPropAnimEventEnded() => OnFashionPropAnimationEnded?.Invoke();
}
