namespace Runway.Game.Tests.Reliability;

/// <summary>A component that records the status of every fetch completion it is handed.</summary>
public sealed class Completions : Behaviour
{
    public readonly List<ConfigRequestStatus> received = new();

    public void OnFetched(ConfigResponse response) => received.Add(response.status);
}
