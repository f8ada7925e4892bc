using Runway.Backend.UI;
using Runway.Engine;

namespace Runway.Backend;

/// <summary>The window the game runs in: the 3D scene, then the interface on top; sound when there is a device.</summary>
public static class GameWindow
{
    public static WindowHost Create(IReadOnlyList<Action> scenes, int width = WindowHost.DefaultWidth, int height = WindowHost.DefaultHeight) =>
        new(scenes, new IFramePainter[] { new UiPainter(new SpriteTextureResolver()), new SaveNoticePainter(), new Ads.AdsPainter() })
        {
            width = width,
            height = height,
            // Whatever the last frames changed reaches the disk before the window goes.
            OnQuit = Quit,
        };

    private static void Quit()
    {
        Application.RaiseQuitting();
        PlayerPrefs.FlushIfDirty();
        AnalyticsService.Flush();
    }

    /// <summary>
    /// Opens the game, draws its first frame into a PNG and closes: a check that a build starts and draws. Prints the
    /// time from the process's start to that frame on the screen, as the clock given reads it.
    /// </summary>
    public static void CaptureFirstFrame(IReadOnlyList<Action> scenes, string pngPath, Func<double> sinceStart)
    {
        var host = Create(scenes);
        double? shown = null;
        host.FramePresented = () => shown ??= sinceStart();
        host.Capture(0, 1, pngPath);
        Debug.LogNotice($"first frame after {shown ?? 0:F0} ms, written to {pngPath}");
    }

    /// <summary>The one line the game prints at start: what runs, where it keeps progress, what draws and what sounds.</summary>
    private static void StartLine()
    {
        string sound = AudioDevice.Current is RaylibAudioDevice ? NativeLog.SoundBackend ?? "default device" : "no sound device";
        string renderer = NativeLog.Renderer is { } r ? $"{r}, OpenGL {NativeLog.GlVersion}" : "unknown";
        Debug.LogNotice($"Runway {Application.version} | {DataFolder.Describe()} | renderer: {renderer} | sound: {sound}");
    }

    /// <summary>Runs the game until the window is closed; the sound device is opened first and closed last.</summary>
    public static void Run(IReadOnlyList<Action> scenes)
    {
        NativeLog.Listen();
        AudioDevice.Current = RaylibAudioDevice.Open();
        try
        {
            var host = Create(scenes);
            host.Opened = StartLine;
            host.fitScreen = true;
            host.Run();
        }
        finally
        {
            PlayerPrefs.FlushIfDirty();
            (AudioDevice.Current as IDisposable)?.Dispose();
            AudioDevice.Current = NullAudioDevice.Instance;
        }
    }
}
