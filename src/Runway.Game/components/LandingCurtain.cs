/// <summary>
/// Takes the title sign away once the game is under way: when a level scene has loaded, the sign (which has been
/// kept over the screen through the load) rises out of view and the landing element is removed.
/// </summary>
public class LandingCurtain : Behaviour
{
    public LandingPage? landing;
    public Transform? sign;
    // The sign leaves at once and fast: the level's theme card comes in under it a moment later.
    public float delay = 0f;
    public float duration = 0.4f;

    /// <summary>How far the sign rises, in reference units (it hangs from the top edge).</summary>
    public float rise = -1100f;

    private bool leaving;

    protected override void OnEnable() => SceneManager.sceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => SceneManager.sceneLoaded -= OnSceneLoaded;

    protected override void OnDestroy() => SceneManager.sceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        // The entry scene is build index 0; any later scene is a level, so the title has done its work.
        if (scene.buildIndex <= 0 || leaving) return;
        leaving = true;
        if (sign is null)
        {
            landing?.DestroyMe();
            return;
        }
        Tweens.KillTarget(sign);
        Tweens.LocalMoveY(sign, rise, duration).SetEase(Ease.InSine).SetDelay(delay).OnComplete(Leave);
    }

    private void Leave() => landing?.DestroyMe();
}
