namespace Runway.Engine;

/// <summary>
/// Runs the engine with no window, GPU or sound card: frames of a fixed length with scripted input.
/// Tests, the autoplay bot, the soak run and the benchmarks all play through it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(IReadOnlyList<Action> buildList, float deltaTime = 1f / 60f, int screenWidth = 540, int screenHeight = 960)
    {
        World.Reset();
        Screen.width = screenWidth;
        Screen.height = screenHeight;
        SceneManager.SetBuildList(buildList);
        DeltaTime = deltaTime;
    }

    public float DeltaTime { get; set; }

    public ScriptedInput Input { get; set; } = new();

    /// <summary>Called after LateUpdate, where a window host would draw.</summary>
    public Action? Render { get; set; }

    public void LoadScene(int buildIndex) => SceneManager.LoadSceneImmediate(buildIndex);

    public void Step() => World.Frame(DeltaTime, Input, Render);

    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / DeltaTime - 1e-4f));

    /// <summary>Runs frames until the condition holds; false if it never did within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>The end of a run, as when the game quits: the game is told, objects go, unwritten preferences are written.</summary>
    public void Dispose()
    {
        Application.RaiseQuitting();
        World.DestroyEverything();
        PlayerPrefs.FlushIfDirty();
    }
}
