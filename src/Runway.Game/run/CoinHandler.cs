/// <summary>A coin on the runway: bobs until taken, then fades and rises away and removes itself.</summary>
public class CoinHandler : Behaviour
{
    public float offset = 0.4f;
    public float duration = 0.6f;
    public Ease fadeEaseType = Ease.OutQuad;
    public float fadeDuratrion = 0.35f;
    public float fadeOffsetY = 4f;
    public float fadeOffsetYTime = 0.45f;

    private Action? destroySelf;

    /// <summary>
    /// Built once here, so Collected can pass it on without allocating a delegate.
    /// </summary>
    protected override void Awake() => destroySelf = () => Destroy(gameObject);

    protected override void Start()
    {
        // The random delay keeps neighbouring coins from bobbing in step.
        Tweens.LocalMoveY(transform, transform.position.Y + offset, duration).SetLoops(-1, LoopType.Yoyo).SetDelay(Rng.Range(0f, 1f));
    }

    public void Collected()
    {
        // The endless bob has to stop first, or it would fight the rise over the height.
        Tweens.KillTarget(transform);
        var look = GetComponentInChildren<MeshRenderer>();
        if (look?.material is { } material) Tweens.Fade(material, 0f, fadeDuratrion);
        // Removal waits on the rise alone: at 0.45 s it outlasts the 0.35 s fade.
        Tweens.LocalMoveY(transform, fadeOffsetY, fadeOffsetYTime).SetEase(fadeEaseType).OnComplete(destroySelf!);
    }
}
