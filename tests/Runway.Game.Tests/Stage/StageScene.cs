using System.Numerics;
using Runway.Tools;

namespace Runway.Game.Tests.Stage;

/// <summary>
/// A level scene cut down to the stage: the real stage file built by <see cref="StagePrefab"/>, a main camera and the
/// black overlay, a fresh data directory and a remote configuration that always fails (so props keep their default
/// prices). The roots are switched on as the level builder does, unless the test wants to look at them first.
/// </summary>
internal sealed class StageScene : IDisposable
{
    private readonly TempDataDir dir = new();
    private readonly Action<StageBuild>? beforeActivation;
    private readonly bool activate;

    public StageScene(bool activate = true, Action<StageBuild>? beforeActivation = null)
    {
        this.activate = activate;
        this.beforeActivation = beforeActivation;
        Host = new HeadlessHost(new Action[] { Build });
        Host.LoadScene(0);
    }

    public HeadlessHost Host { get; }

    public StageData Data { get; private set; } = null!;

    public StageBuild Built { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    public FashionSetMain Controller => Built.Controller;

    public FashionProp Prop(int index) => Controller.fashionPropsList[index]!;

    public void Dispose()
    {
        Host.Dispose();
        dir.Dispose();
    }

    /// <summary>Taps the screen where a world point shows, in the next frame, and lets that frame and the next run.</summary>
    public void TapAt(Vector3 world)
    {
        var screen = Camera.WorldToScreenPoint(world);
        Host.Input.Tap(Time.frameCount + 1, new Vector2(screen.X, screen.Y));
        Host.RunFrames(2);
    }

    private void Build()
    {
        RemoteConfigService.SetFixedAnswer(ConfigRequestStatus.Failed);
        var content = GameContent.Set;
        Data = content.Stage ?? throw new InvalidOperationException("the content has no stage");
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.SetActive(false);
        cameraObject.transform.position = new Vector3(0f, 4f, -10f);
        Camera = cameraObject.AddComponent<Camera>();
        var overlay = new GameObject("BlackOverlay");
        overlay.SetActive(false);
        overlay.AddComponent<Canvas>();
        var group = overlay.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        overlay.AddComponent<UIBlackBg>().blackCanvasGrp = group;
        Built = StagePrefab.Build(Data.Origin, Data, content.Wardrobe);
        beforeActivation?.Invoke(Built);
        if (!activate) return;
        cameraObject.SetActive(true);
        overlay.SetActive(true);
        Built.Root.SetActive(true);
        Built.StageCharacter.SetActive(true);
    }
}
