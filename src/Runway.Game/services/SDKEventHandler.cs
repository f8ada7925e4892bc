namespace Fenwhistle.SDKEvents;

/// <summary>Translates the game's events for one analytics service. Handlers are data assets listed by the router.</summary>
public abstract class SDKEventHandler
{
    public abstract void InitSDK();

    public virtual void OnApplicationPausedCallback(bool isPaused) { }

    public abstract void SendEvent(SDKEventData data);
}
