using Fenwhistle.SDKEvents;

namespace Runway.Game.Tests.Services;

/// <summary>A handler asset that writes down every call it gets, with its own name, into a shared list.</summary>
internal sealed class SdkRecordingHandler : SDKEventHandler
{
    private readonly string name;
    private readonly List<string> calls;

    public SdkRecordingHandler(string name, List<string> calls)
    {
        this.name = name;
        this.calls = calls;
    }

    public override void InitSDK() => calls.Add(name + " init");

    public override void OnApplicationPausedCallback(bool isPaused) => calls.Add($"{name} paused {isPaused}");

    public override void SendEvent(SDKEventData data) => calls.Add($"{name} {data.GetEventDataString()}");
}
