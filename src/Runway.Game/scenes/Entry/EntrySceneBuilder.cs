/// <summary>The scene opened at launch: the long-lived services, the title screen and its tap, the black overlay.</summary>
public static class EntrySceneBuilder
{
    public static void Build()
    {
        RenderSettings.fog = false;
        RenderSettings.skyColor = LevelLook.Sky;
        var roots = new List<GameObject>();
        roots.AddRange(ServicesPrefab.Build());
        roots.AddRange(EntryScreenPrefab.Build().roots);
        roots.Add(BlackOverlayPrefab.Build());
        foreach (var root in roots) root.SetActive(true);
    }
}
