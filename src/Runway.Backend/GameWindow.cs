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

    /// <summary>Runs the game until the window is closed; the sound device is opened first and closed last.</summary>
    public static void Run(IReadOnlyList<Action> scenes)
    {
        Debug.Log(DataFolder.Describe());
        AudioDevice.Current = RaylibAudioDevice.Open();
        try
        {
            Create(scenes).Run();
        }
        finally
        {
            PlayerPrefs.FlushIfDirty();
            (AudioDevice.Current as IDisposable)?.Dispose();
            AudioDevice.Current = NullAudioDevice.Instance;
        }
    }
}
