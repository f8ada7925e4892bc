namespace Runway.Engine.Tests.Services.RemoteConfig;

/// <summary>A component that records every completion it is handed, and on which thread.</summary>
public sealed class ConfigListener : Behaviour
{
    public readonly List<ConfigResponse> received = new();
    public readonly List<int> threads = new();

    public void OnFetched(ConfigResponse response)
    {
        received.Add(response);
        threads.Add(Environment.CurrentManagedThreadId);
    }

    public static ConfigListener Create(string name = "listener") => new GameObject(name).AddComponent<ConfigListener>();
}
