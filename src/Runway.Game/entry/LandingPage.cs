/// <summary>The landing element of the title screen: floats, and stays on screen into the level until removed.</summary>
public class LandingPage : Behaviour
{
    public Transform? tweenTransform;
    public float offsetY = 0.3f;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Start()
    {
        if (tweenTransform is null) return;
        Tweens.MoveY(tweenTransform, transform.position.Y + offsetY, 1f).SetEase(Ease.InSine).SetLoops(-1, LoopType.Yoyo);
    }

    public void DestroyMe() => Destroy(gameObject);
}
