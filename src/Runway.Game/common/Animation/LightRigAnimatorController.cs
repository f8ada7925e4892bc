/// <summary>
/// A stage light rig: still until "LightsSetLoop", then latched in its looping state for good. The sweep of the
/// lights is the rig's own code, which asks <c>IsInState(LOOPING_STATE)</c>.
/// </summary>
public sealed class LightRigAnimatorController : AnimatorController
{
    public const string LIGHTS_SET_LOOP = "LightsSetLoop";

    public const string IDLE_STATE = "Idle";
    public const string LOOPING_STATE = "Looping";

    public static readonly LightRigAnimatorController Shared = new();

    public LightRigAnimatorController()
    {
        AddTrigger(LIGHTS_SET_LOOP);
        var idle = AddState(IDLE_STATE, Motions.Rest);
        var looping = AddState(LOOPING_STATE, Motions.Rest);
        AddTransition(idle, looping, 0f).When(LIGHTS_SET_LOOP);
    }
}
