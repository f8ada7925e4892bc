/// <summary>
/// A moving part of a prop (tiles, light heads, a mirror ball): still while the prop is locked, it runs once the
/// prop's animator has entered its looping state, which the unlock's "LightsSetLoop" trigger starts.
/// </summary>
internal abstract class PropMotion : Behaviour
{
    public Animator? animator;

    private float time;

    protected override void Update()
    {
        if (animator is null || !animator.IsInState(LightRigAnimatorController.LOOPING_STATE)) return;
        time += Time.deltaTime;
        Animate(time);
    }

    /// <summary>Poses the parts for the given seconds since the motion began.</summary>
    protected abstract void Animate(float seconds);
}
