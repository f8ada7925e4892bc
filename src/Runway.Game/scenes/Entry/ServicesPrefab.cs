using Fenwhistle.SDKEvents;

/// <summary>The long-lived services, created once by the entry scene; each keeps itself across scene loads.</summary>
public static class ServicesPrefab
{
    /// <summary>One inactive root per service, in the order they should wake.</summary>
    public static IReadOnlyList<GameObject> Build()
    {
        var ads = Root("AdsManager");
        ads.AddComponent<AdsManager>();
        var sound = Root("AudioManager");
        var manager = sound.AddComponent<AudioManager>();
        manager.audioSource = sound.AddComponent<AudioSource>();
        SoundBank.Shared.ApplyTo(manager);
        var sdk = Root("SDKManager");
        sdk.AddComponent<SDKManager>().SDK_Events = new SDKEventHandler?[] { new AnalyticsHandler() };
        var tuning = Root("PlayerConfigs");
        tuning.AddComponent<PlayerConfigs>();
        return new[] { ads, sound, sdk, tuning, PauseMenuPrefab.Build() };
    }

    private static GameObject Root(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }
}
