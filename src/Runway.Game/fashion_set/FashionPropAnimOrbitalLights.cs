/*
 * Listens for prop unlocks while enabled and, one second after the first it hears, lights its
 * cones if that prop is its own. Camera moves and the unlock itself come from the base showcase.
 */
using System.Collections;

/// <summary>Showcase with 1.5-second moves for light rigs; the first unlock in the scene may switch this rig's cones on.</summary>
public class FashionPropAnimOrbitalLights : FashionPropAnimator
{
    public const string LIGHTS_LOOP_TRIGGER = "LightsSetLoop";
    private static readonly WaitForSeconds ConeDelay = new(1f);

    public bool isInit;
    public GameObject?[] lightCones = Array.Empty<GameObject?>();
    public Animator? lightsAnim;

    protected override float MoveTime => 1.5f;

    protected override void OnEnable() => FashionProp.OnFashionPropUnlocked += OnClubPropUnlocked;

    protected override void OnDisable() => FashionProp.OnFashionPropUnlocked -= OnClubPropUnlocked;

    /// <summary>
    /// Removing a handler that OnDisable already removed does nothing, so the repeat is harmless.
    /// </summary>
    protected override void OnDestroy() => FashionProp.OnFashionPropUnlocked -= OnClubPropUnlocked;

    private void OnClubPropUnlocked(FashionProp propIndex)
    {
        if (isInit) return;
        StartCoroutine(nameof(EnableLightCones), EnableLightCones(propIndex.myIndex));
        // The first unlock uses up the chance whichever prop it was: if prop 2 comes first, the
        // rig of prop 5 ignores its own later unlock.
        isInit = true;
    }

    private IEnumerator EnableLightCones(int propIndex)
    {
        yield return ConeDelay;
        if (myFashionProp is null || propIndex != myFashionProp.myIndex) yield break;
        foreach (var cone in lightCones) cone?.SetActive(true);
        lightsAnim?.SetTrigger(LIGHTS_LOOP_TRIGGER);
    }
}
