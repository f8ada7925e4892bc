namespace Fenwhistle.SDKEvents;

/// <summary>
/// Routes the game's events to every handler in <see cref="SDK_Events"/>, in list order. The first router initialises
/// the handlers and lives across scene loads; a later one removes its own object.
/// </summary>
public sealed class SDKManager : Behaviour
{
    public static SDKManager? instance;

    /// <summary>Scene setting: the handlers, in the order they are initialised and called. Empty entries are skipped.</summary>
    public SDKEventHandler?[] SDK_Events = Array.Empty<SDKEventHandler?>();

    public void SendEvent(SDKEventData data)
    {
        foreach (var handler in SDK_Events) handler?.SendEvent(data);
    }

    protected override void Awake()
    {
        if (instance.IsAlive())
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        foreach (var handler in SDK_Events) handler?.InitSDK();
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnApplicationPause(bool paused)
    {
        foreach (var handler in SDK_Events) handler?.OnApplicationPausedCallback(paused);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
