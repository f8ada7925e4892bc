namespace Fenwhistle.SDKEvents;

/// <summary>
/// What the collector gets beside the progression name: level number, scene, coins of the run, and at the end of a
/// level its rating and stars. Read from the level being played when the event is sent.
/// </summary>
internal static class ProgressionFields
{
    public static List<EventField>? Of(SDKEventData data)
    {
        if (!AnalyticsService.IsDelivering) return null;
        var fields = new List<EventField>(5)
        {
            new("level", float.IsFinite(data.level) ? (long)data.level : 0),
            new("scene", SceneManager.GetActiveScene().buildIndex),
        };
        var manager = LevelManager.instance;
        if (manager.IsAlive()) fields.Add(new("coins", manager!.coinsThisGame));
        if (data.status is not ("won" or "lost")) return fields;
        if (EngineObject.FindFirstObjectByType<PlayerController>() is { } runner) fields.Add(new("rating", runner.rating));
        if (manager.IsAlive()) fields.Add(new("stars", manager!.starsThisGame));
        return fields;
    }
}
