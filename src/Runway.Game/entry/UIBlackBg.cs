/// <summary>The full-screen black layer the stage fades through for its camera cuts.</summary>
public class UIBlackBg : Behaviour
{
    public static UIBlackBg? instance;

    public CanvasGroup? blackCanvasGrp;

    protected override void Awake()
    {
        if (instance.IsAlive() && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
    }
}
