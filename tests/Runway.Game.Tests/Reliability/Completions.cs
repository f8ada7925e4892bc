namespace Runway.Game.Tests.Reliability;

/// <summary>A component that records the status and origin of every fetch completion it is handed.</summary>
public sealed class Completions : Behaviour
{
    public readonly List<ConfigRequestStatus> received = new();
    public readonly List<ConfigOrigin> origins = new();

    public void OnFetched(ConfigResponse response)
    {
        received.Add(response.status);
        origins.Add(response.requestOrigin);
    }
}
