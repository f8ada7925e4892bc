/// <summary>Keeps its scene object alive across scene loads; only the first one counts, a later one removes its object.</summary>
public sealed class PersistAcrossScenes : Behaviour
{
    public static PersistAcrossScenes? instance;

    protected override void Start()
    {
        if (!instance.IsAlive()) instance = this;
        else Destroy(gameObject);
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
