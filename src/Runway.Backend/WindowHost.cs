using Raylib_cs;
using Runway.Engine;

namespace Runway.Backend;

/// <summary>
/// Runs the game in a Raylib window: portrait 540x960 by default, resizable, 60 frames a second with vsync, the
/// mouse, keyboard and gamepads as input. The close button or the game's <see cref="Application.Quit"/> end it (Escape
/// is a game key); the window follows <see cref="Screen.fullScreen"/> and keeps a minimum size. It can also run a fixed
/// number of frames of 1/60 s and write the last one to a PNG, so that a picture of the game is repeatable.
/// No audio device is opened here; whoever plays sound opens it, and the game runs silently without one.
/// </summary>
public sealed class WindowHost
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const float MaxDeltaTime = 0.1f;
    public const float CaptureDeltaTime = 1f / 60f;

    private readonly IReadOnlyList<Action> buildList;
    private readonly IReadOnlyList<IFramePainter> painters;
    private readonly SceneRenderer renderer = new();
    private readonly Action drawFrame;
    private readonly WindowPlacement placement = new();
    private readonly FramePresenter presenter;
    private readonly ScreenCapture capture = new();
    private static volatile bool closeRequested;
    private string? capturePath;
    private bool showNow;
    private Scene? drawnScene;
    private BackgroundWork<bool>? starting;
    private BackgroundWork<long>? releasing;

    public WindowHost(IReadOnlyList<Action> buildList, IReadOnlyList<IFramePainter>? painters = null)
    {
        this.buildList = buildList;
        this.painters = painters ?? Array.Empty<IFramePainter>();
        drawFrame = DrawFrame;
        presenter = new FramePresenter(() => FramePresented?.Invoke());
    }

    public string title { get; init; } = "Runway";

    public int width { get; init; } = DefaultWidth;

    public int height { get; init; } = DefaultHeight;

    /// <summary>
    /// Whether a first window (no stored place) shrinks to fit a screen shorter than it: the player's window does, a
    /// tool that asked for an exact size does not.
    /// </summary>
    public bool fitScreen { get; set; }

    /// <summary>Called once when the player closes the window, before any object is destroyed (flush saves here).</summary>
    public Action? OnQuit { get; set; }

    /// <summary>Called once the window (and its drawing) is open, before the first scene.</summary>
    public Action? Opened { get; set; }

    /// <summary>Called after each frame has been presented (start-up and frame-time measurements hook in here).</summary>
    public Action? FramePresented { get; set; }

    /// <summary>Opens the window, runs the entry scene until the close button, then shuts down cleanly.</summary>
    public void Run(int entryScene = 0)
    {
        Open(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | Multisampling.Flag, entryScene);
        placement.Open(fitScreen);
        WindowIcon.Apply();
        Opened?.Invoke();
        presenter.HoldTo(60);
        try
        {
            Started(entryScene);
            var input = new RaylibInput();
            var clock = new FrameClock();
            while (!Raylib.WindowShouldClose() && !closeRequested && !Application.quitRequested)
            {
                placement.Follow();
                UpdateScreenSize();
                World.Frame(MathF.Min(clock.Lap(), MaxDeltaTime), input, drawFrame);
            }
            presenter.ShowPending();
            OnQuit?.Invoke();
        }
        finally
        {
            Close();
        }
    }

    /// <summary>Ends <see cref="Run"/> after the current frame as the close button would (any thread: a signal to end the process).</summary>
    public static void RequestClose() => closeRequested = true;

    /// <summary>Runs a scene for a number of frames of 1/60 s each, with scripted input or none, and writes the last frame as a PNG.</summary>
    public void Capture(int scene, int frames, string pngPath, IInputSource? input = null) => RunFixed(scene, frames, input, pngPath);

    /// <summary>Runs a scene for a number of frames of 1/60 s each, without vsync, as fast as they can be drawn.</summary>
    public void RunFixed(int scene, int frames, IInputSource? input = null) => RunFixed(scene, frames, input, null);

    /// <summary>Runs each scene in turn in one window, for a number of frames of 1/60 s without input, and writes the last frame of each.</summary>
    public void CaptureEach(IReadOnlyList<(int Scene, string PngPath)> shots, int frames)
    {
        CheckFrames(frames);
        Open(Multisampling.Flag, shots.Count > 0 ? shots[0].Scene : null);
        try
        {
            foreach (var (scene, png) in shots) RunScene(scene, frames, null, png);
        }
        finally
        {
            capturePath = null;
            Close();
        }
    }

    private void RunFixed(int scene, int frames, IInputSource? input, string? pngPath)
    {
        CheckFrames(frames);
        Open(Multisampling.Flag, scene);
        try
        {
            RunScene(scene, frames, input, pngPath);
        }
        finally
        {
            capturePath = null;
            Close();
        }
    }

    private static void CheckFrames(int frames)
    {
        if (frames < 1) throw new ArgumentOutOfRangeException(nameof(frames), frames, "At least one frame must run before a capture.");
    }

    private void RunScene(int scene, int frames, IInputSource? input, string? pngPath)
    {
        Started(scene);
        for (int i = 1; i <= frames; i++)
        {
            UpdateScreenSize();
            capturePath = i == frames ? pngPath : null;
            World.Frame(CaptureDeltaTime, input, drawFrame);
        }
        presenter.ShowPending();
        capture.WriteTaken();
    }

    /// <summary>
    /// Opens the window for a caller that runs the frames itself (a bot on a host of its own), which draws only the
    /// frames it wants with <see cref="DrawFrameNow"/>. <see cref="CloseDriven"/> closes it.
    /// </summary>
    public void OpenDriven() => Open(Multisampling.Flag);

    /// <summary>
    /// Draws the world as it stands into the window, and writes the picture when a path is given; call it from a host's
    /// render step, where the frame has just laid the interface out.
    /// </summary>
    public void DrawFrameNow(string? pngPath = null)
    {
        UpdateScreenSize();
        capturePath = pngPath;
        showNow = true;
        try
        {
            drawFrame();
            capture.WriteTaken();
        }
        finally
        {
            capturePath = null;
            showNow = false;
        }
    }

    public void CloseDriven() => Close();

    /// <summary>Opens the window; with a first scene, that scene is built while the window opens.</summary>
    private void Open(ConfigFlags flags, int? firstScene = null)
    {
        presenter.HoldTo(0);
        // Raylib cannot recover from a missing X or Wayland display on Linux, so refuse before asking it.
        if (OperatingSystem.IsLinux() && !HasVariable("DISPLAY") && !HasVariable("WAYLAND_DISPLAY"))
            throw new InvalidOperationException("No display to open a window on (DISPLAY is not set); run under xvfb-run for a virtual screen.");
        var display = XDisplayHold.Hold();
        if (display == XDisplayHold.Outcome.Refused)
            throw new InvalidOperationException($"The X display {XDisplayHold.DisplayName} refused every connection for 3 s: its server has stopped, or it is not the display you meant.");
        // Before the painters' threads start.
        WindowLibrarySettings.Apply();
        for (int i = 0; i < painters.Count; i++) painters[i].Prepare();
        starting = firstScene is { } scene ? new BackgroundWork<bool>("first scene", () => BuildEarly(scene)) : null;
        try
        {
            NativeLog.Listen();
            Raylib.SetConfigFlags(flags);
            Raylib.InitWindow(width, height, title);
            NativeLog.Settle();
            if (!Raylib.IsWindowReady()) throw new InvalidOperationException(WindowFailure(display));
            // What needs only the window is made while the first scene may still be building.
            Raylib.SetExitKey(KeyboardKey.Null);
            if (!MouseButtonEvents.Install()) Debug.Log("window: clicks are read once a frame; a click shorter than a frame may be missed");
            renderer.Load();
            SpriteTextures.Attach(renderer);
            // The driver's start and the scene's programs have run the shader compiler.
            ReleaseCompilerPages();
        }
        finally
        {
            // From here on the world is this thread's again.
            starting?.Join();
        }
        for (int i = 0; i < painters.Count; i++) painters[i].Load();
    }

    private static string WindowFailure(XDisplayHold.Outcome display) => display == XDisplayHold.Outcome.Held && XDisplayHold.DisplayName is { } name
        ? $"Could not open a window: the X display {name} answers, but no OpenGL 3.3 context could be made on it (the warnings above name the step that failed)."
        : "Could not open a window: the display did not answer, or no OpenGL 3.3 driver is available (the warnings above name the step that failed).";

    private static bool HasVariable(string name) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name));

    /// <summary>The first scene, built while the window opened, or a scene built now.</summary>
    private void Started(int scene)
    {
        var early = starting;
        starting = null;
        if (early is not null && early.Finish())
        {
            UpdateScreenSize();
            return;
        }
        World.Reset();
        UpdateScreenSize();
        LoadScene(scene);
    }

    /// <summary>
    /// Builds a scene before the window is there, once every painter is ready for it: the screen is the size asked
    /// for until the window says otherwise.
    /// </summary>
    private bool BuildEarly(int scene)
    {
        for (int i = 0; i < painters.Count; i++)
            if (!painters[i].ReadyForScene()) return false;
        World.Reset();
        Screen.width = width;
        Screen.height = height;
        LoadScene(scene);
        return true;
    }

    private void LoadScene(int scene)
    {
        SceneManager.SetBuildList(buildList);
        SceneManager.LoadSceneImmediate(scene);
    }

    /// <summary>
    /// Lets the shader compiler's code go (<see cref="CodePages"/>) on a thread of its own, off the frame's path; the
    /// driver, and the compiler with it, stays loaded until <see cref="Close"/> has waited for it.
    /// </summary>
    private void ReleaseCompilerPages()
    {
        if (!CodePages.Supported) return;
        releasing?.Join();
        releasing = new BackgroundWork<long>("compiler pages", CodePages.ShaderCompiler.Release);
    }

    private void Close()
    {
        releasing?.Join();
        releasing = null;
        capture.Discard();
        World.DestroyEverything();
        for (int i = painters.Count - 1; i >= 0; i--) painters[i].Unload();
        SpriteTextures.UnloadAll();
        renderer.Unload();
        MouseButtonEvents.Uninstall();
        Raylib.CloseWindow();
    }

    private static void UpdateScreenSize()
    {
        Screen.width = Math.Max(Raylib.GetScreenWidth(), 1);
        Screen.height = Math.Max(Raylib.GetScreenHeight(), 1);
    }

    private void DrawFrame()
    {
        // Before the wait for the last frame's fill, not after it.
        renderer.Prepare();
        presenter.ShowPending();
        bool sceneStarts = CollectAfterLoad();
        Raylib.BeginDrawing();
        try
        {
            renderer.DrawScene();
            for (int i = 0; i < painters.Count; i++) DrawSafely(painters[i]);
            if (capturePath is { } path) capture.Take(path);
        }
        finally
        {
            presenter.Drawn(now: showNow);
        }
        // A scene's first frame compiles most of what the scene draws.
        if (sceneStarts) ReleaseCompilerPages();
    }

    /// <summary>
    /// Building a level leaves some fifteen megabytes of dead objects, and a running level allocates nothing, so no
    /// collection would come to hand that memory back for the whole level. One aggressive collection on a new
    /// scene's first drawn frame, which the load has made long anyway, returns it to the system. True on that frame.
    /// </summary>
    private bool CollectAfterLoad()
    {
        var scene = SceneManager.GetActiveScene();
        if (ReferenceEquals(scene, drawnScene)) return false;
        drawnScene = scene;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return true;
    }

    private static void DrawSafely(IFramePainter painter)
    {
        try
        {
            painter.Draw();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }
}
