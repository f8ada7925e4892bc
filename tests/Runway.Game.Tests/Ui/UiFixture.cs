using System.Numerics;
using Runway.Tools;

namespace Runway.Game.Tests.Ui;

/// <summary>
/// A headless game whose build list has the title screen at 0 and, at 1 to 30, a level made of the interface
/// prefabs with a level manager and its theme intro, a bare stage controller, a camera and the black overlay. Data
/// goes to a fresh directory that is deleted afterwards. The parts of the latest level built are kept in
/// <see cref="Level"/>.
/// </summary>
internal sealed class UiFixture : IDisposable
{
    public static readonly LevelTheme Theme = new("Denim Day", "Wear the blue denim jacket, the ripped jeans and the white sneakers");

    private readonly TempDataDir data = new("runway-ui-");

    public UiFixture()
        : this(GameScenes())
    {
    }

    /// <summary>The game's scenes in a window of the given size.</summary>
    public UiFixture(int width, int height)
        : this(GameScenes(), width, height)
    {
    }

    public UiFixture(IReadOnlyList<Action> scenes, int width = 540, int height = 960)
    {
        Debug.Clear();
        Host = new HeadlessHost(scenes, 1f / 60f, width, height);
    }

    public HeadlessHost Host { get; }

    public static LevelParts Level { get; private set; } = null!;

    public static EntryScreen Entry { get; private set; } = null!;

    public static int Loads { get; private set; }

    public int SceneIndex => SceneManager.GetActiveScene().buildIndex;

    public void Dispose()
    {
        Host.Dispose();
        data.Dispose();
    }

    /// <summary>Loads a scene and runs a few frames so that everything has started.</summary>
    public void Open(int buildIndex)
    {
        Host.LoadScene(buildIndex);
        Host.RunFrames(3);
    }

    /// <summary>A tap in the middle of the button, through the toolkit's hit test.</summary>
    public void Click(Button button) => Tap(button.node.screenRect.center);

    public void Tap(Vector2 point)
    {
        Canvas.ForceUpdateCanvases();
        Host.Input.Tap(Time.frameCount + 1, point);
        Host.RunFrames(3);
    }

    private static Action[] GameScenes()
    {
        var scenes = new Action[LevelScenes.Count + 1];
        scenes[0] = BuildEntry;
        for (int i = 1; i < scenes.Length; i++) scenes[i] = BuildLevel;
        return scenes;
    }

    internal static void BuildEntry()
    {
        Loads++;
        Entry = EntryScreenPrefab.Build();
        foreach (var root in Entry.roots) root.SetActive(true);
    }

    internal static void BuildLevel()
    {
        Loads++;
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 4f, -6f);
        var run = RunInterfacePrefab.Build(Theme);
        var stage = FashionPanelPrefab.Build(run);
        var overlay = BlackOverlayPrefab.Build();
        var manager = UiKit.Root("Level Manager").AddComponent<LevelManager>();
        manager.uiHandler = run.handler;
        manager.gameObject.AddComponent<ThemeIntro>().uiHandler = run.handler;
        var set = StageController(stage.panel, run.handler);
        overlay.SetActive(true);
        manager.gameObject.SetActive(true);
        set.gameObject.SetActive(true);
        foreach (var root in run.roots) root.SetActive(true);
        foreach (var root in stage.roots) root.SetActive(true);
        Level = new LevelParts(run, stage, overlay, manager, set);
    }

    /// <summary>A stage controller with no props: enough to carry the camera to the stage and back.</summary>
    private static FashionSetMain StageController(UIFashionPanel panel, UIHandler handler)
    {
        var root = UiKit.Root("FashionSetMain");
        var pose = new GameObject("Stage Camera Pose", root.transform).transform;
        pose.position = new Vector3(0f, 6f, 40f);
        var set = root.AddComponent<FashionSetMain>();
        set.cameraOrthoPose = pose;
        set.m_FashionSetUI = panel;
        set.m_UIHandler = handler;
        return set;
    }
}

/// <summary>What one fixture level holds.</summary>
internal sealed record LevelParts(RunInterface run, FashionPanel stage, GameObject overlay, LevelManager manager, FashionSetMain set)
{
    public UIHandler handler => run.handler;

    public UIFashionPanel panel => stage.panel;
}
