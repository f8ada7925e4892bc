namespace Runway.Engine;

/// <summary>
/// Every engine subsystem that keeps state between frames, in the one order the world walks them: a reset starts each
/// clean, top to bottom, once the objects are gone; the end of every frame runs the end steps top to bottom, after the
/// frame's destroys and scene switch. A subsystem joins the frame here and nowhere else.
/// </summary>
internal static class EngineSystems
{
    public static readonly EngineSystem[] All =
    {
        // Routines: none left to resume, and the spare ones kept for reuse go too.
        new(World.Routines.Clear),
        // Bodies and trigger pairs of the old objects: a new world gets no exit from them.
        new(PhysicsWorld.Clear),
        // A load asked for before the reset is forgotten; the build list stays until a host sets its own.
        new(SceneManager.ResetState),
        // Frame 0 at time 0 and a time scale of 1: a fresh world's first frame is frame 1.
        new(Time.Reset),
        // No quit asked for: a new world runs until something asks again.
        new(Application.ResetQuit),
        // Nothing held or pressed, and nothing covering the game.
        new(Input.Reset),
        // Every tween dropped without callbacks; handles still held go stale.
        new(TweenEngine.Reset),
        // The default look, no renderers, and particle seeds from the start, so effects repeat run after run.
        new(RenderingState.Reset),
        // Advertising: clicks on its overlays and its timers against this frame's input, then its queued notifications.
        new(AdService.Reset, AdService.EndOfFrame),
        // Analytics: not initialised; events already queued are still written.
        new(AnalyticsService.Reset),
        // Remote configuration: fetches finished by the end of the frame reach their handlers; a reset forgets the rest.
        new(RemoteConfigService.Reset, RemoteConfigService.DeliverCompleted),
        // Preferences after the services: what their notifications changed is written in the same frame.
        new(PlayerPrefs.OnReset, PlayerPrefs.EndOfFrame),
        // The data folder is let go only once the preferences have written what they still held into it.
        new(DataFolder.Reset),
        // The interface: no canvases, no pressed button, no keyboard focus.
        new(UISystem.Reset),
    };
}
