namespace Runway.Engine;

/// <summary>The build list of scene builders and the loading of scenes by build index.</summary>
public static class SceneManager
{
    private static IReadOnlyList<Action> buildList = Array.Empty<Action>();
    private static int pendingLoad = -1;
    private static AsyncOperation? pendingAsync;

    /// <summary>Raised after the new scene's objects have been created (their Awake and OnEnable have run).</summary>
    public static event Action<Scene, LoadSceneMode>? sceneLoaded;

    public static int sceneCountInBuildSettings => buildList.Count;

    /// <summary>Index 0 is the entry scene; each builder creates the objects of its scene.</summary>
    public static void SetBuildList(IReadOnlyList<Action> builders) => buildList = builders;

    public static Scene GetActiveScene() => World.ActiveScene;

    /// <summary>Replaces the active scene at the end of the current frame.</summary>
    public static void LoadScene(int buildIndex)
    {
        CheckIndex(buildIndex);
        pendingAsync = null;
        pendingLoad = buildIndex;
    }

    /// <summary>Replaces the active scene over the following frames.</summary>
    public static AsyncOperation LoadSceneAsync(int buildIndex)
    {
        CheckIndex(buildIndex);
        pendingLoad = -1;
        pendingAsync = new AsyncOperation(buildIndex);
        return pendingAsync;
    }

    /// <summary>Loads a scene now; hosts use it for the first scene, before any frame has run.</summary>
    public static void LoadSceneImmediate(int buildIndex)
    {
        CheckIndex(buildIndex);
        pendingLoad = -1;
        pendingAsync = null;
        Load(buildIndex);
    }

    internal static void ApplyPendingLoad()
    {
        if (pendingLoad >= 0)
        {
            int index = pendingLoad;
            pendingLoad = -1;
            Load(index);
            return;
        }
        if (pendingAsync is { } op)
        {
            if (op.FramesLeft-- > 0) return;
            pendingAsync = null;
            Load(op.BuildIndex);
            op.isDone = true;
        }
    }

    private static void Load(int buildIndex)
    {
        var old = World.ActiveScene;
        World.DestroySceneObjects(old);
        old.isLoaded = false;
        var scene = new Scene(buildIndex, $"Scene{buildIndex}");
        World.SetActiveScene(scene);
        buildList[buildIndex]();
        sceneLoaded?.Invoke(scene, LoadSceneMode.Single);
    }

    private static void CheckIndex(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= buildList.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"Scene {buildIndex} is not in the build list of {buildList.Count} scenes.");
    }

    internal static void ResetState()
    {
        pendingLoad = -1;
        pendingAsync = null;
    }
}
