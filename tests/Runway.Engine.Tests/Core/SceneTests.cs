/*
 * Checks how scenes replace one another: a load is only requested by the call and takes effect as
 * the host steps. Every test makes its own two-scene host, in which build index 0 creates a plain
 * object and index 1 one with a Recorder.
 */
namespace Runway.Engine.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// Static and shared, so a test clears it before listening.
    /// </summary>
    private static readonly List<string> Loaded = new();

    private static HeadlessHost MakeHost() => new(new Action[]
    {
        () => new GameObject("entry-thing"),
        () => new GameObject("level-thing").AddComponent<Recorder>().Label = "level",
    });

    [Fact]
    public void Load_replaces_the_scene_at_the_end_of_the_frame_keeping_persistent_objects()
    {
        using var host = MakeHost();
        host.LoadScene(0);
        var kept = new GameObject("kept");
        EngineObject.DontDestroyOnLoad(kept);
        // Parented after the root was marked persistent; the child survives through its parent.
        var keptChild = new GameObject("kept-child", kept.transform);
        var dropped = new GameObject("dropped");
        Loaded.Clear();
        // A named local function, so the same handler can be removed again. It also notes whether
        // the new scene's objects already exist when the event is raised.
        void OnLoaded(Scene s, LoadSceneMode m) => Loaded.Add($"{s.buildIndex}:{GameObject.Find("level-thing") is not null}");
        SceneManager.sceneLoaded += OnLoaded;
        try
        {
            SceneManager.LoadScene(1);
            Assert.Equal(0, SceneManager.GetActiveScene().buildIndex);
            host.Step();
            Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
            Assert.True(kept.IsAlive());
            Assert.True(keptChild.IsAlive());
            Assert.False(dropped.IsAlive());
            Assert.Null(GameObject.Find("entry-thing"));
            Assert.Equal(new[] { "1:True" }, Loaded);
        }
        finally
        {
            // The event is static and would otherwise keep this handler after the test, even a
            // failed one.
            SceneManager.sceneLoaded -= OnLoaded;
        }
    }

    [Fact]
    public void Async_load_completes_over_the_following_frames()
    {
        using var host = MakeHost();
        host.LoadScene(0);
        var op = SceneManager.LoadSceneAsync(1);
        host.Step();
        // One step is not enough for the asynchronous load; the old scene stays active until the
        // second.
        Assert.False(op.isDone);
        Assert.Equal(0, SceneManager.GetActiveScene().buildIndex);
        host.Step();
        Assert.True(op.isDone);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
    }

    [Fact]
    public void Old_scene_objects_get_their_end_callbacks_before_the_new_scene_is_built()
    {
        using var host = MakeHost();
        host.LoadScene(1);
        var log = new List<string>();
        var old = EngineObject.FindFirstObjectByType<Recorder>()!;
        old.Log = log;
        old.Label = "old";
        // Loading scene 1 over itself builds a second Recorder, which keeps its own list, so the
        // "old" lines can only come from the first.
        SceneManager.LoadScene(1);
        host.Step();
        Assert.Contains("old.OnDisable", log);
        Assert.Contains("old.OnDestroy", log);
        Assert.NotSame(old, EngineObject.FindFirstObjectByType<Recorder>());
    }

    [Fact]
    public void Unknown_build_index_is_a_clear_error()
    {
        using var host = MakeHost();
        // The build list holds indices 0 and 1, and the error is thrown by the call itself, not
        // during a later frame.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => SceneManager.LoadScene(7));
        Assert.Contains("not in the build list", e.Message);
    }
}
