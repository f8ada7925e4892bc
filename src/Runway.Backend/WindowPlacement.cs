using Raylib_cs;
using Runway.Engine;

namespace Runway.Backend;

/// <summary>
/// Keeps the window and <see cref="Screen"/> in step: opens it where the game last left it (when that place is still on
/// a monitor), switches borderless full screen on the window's monitor whenever <see cref="Screen.fullScreen"/>
/// changes, and reports the windowed place back so the game can store it.
/// </summary>
internal sealed class WindowPlacement
{
    /// <summary>
    /// The 1080 x 1920 reference layout at a third of its size: the smallest text (40 units) still reads at some 13
    /// pixels, and the whole portrait width fits.
    /// </summary>
    public const int MinWidth = 360;
    public const int MinHeight = 640;

    private bool full;

    public void Open(bool fitScreen)
    {
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        full = false;
        if (Screen.windowedRect is { } stored && MonitorOf(stored) is var monitor and >= 0)
        {
            var m = Raylib.GetMonitorPosition(monitor);
            var r = FitOn(stored, new WindowRect((int)m.X, (int)m.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor)));
            Raylib.SetWindowSize(r.width, r.height);
            Raylib.SetWindowPosition(r.x, r.y);
        }
        else if (fitScreen) FitMonitor();
        Follow();
    }

    /// <summary>
    /// A first start on a screen shorter than the portrait window (a 1366x768 laptop) shrinks the window, in its shape,
    /// to nine tenths of the monitor's height and centres it: its bottom buttons must not sit under the panel or off
    /// the screen.
    /// </summary>
    private static void FitMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (mh <= 0 || height <= mh * 9 / 10) return;
        int fitHeight = Math.Max(mh * 9 / 10, MinHeight);
        int fitWidth = Math.Max(width * fitHeight / height, MinWidth);
        var at = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowSize(fitWidth, fitHeight);
        Raylib.SetWindowPosition((int)at.X + Math.Max(0, (mw - fitWidth) / 2), (int)at.Y + Math.Max(0, (mh - fitHeight) / 2));
    }

    /// <summary>Once a frame, before the game's frame: the switch first, then where the window stands.</summary>
    public void Follow()
    {
        if (Screen.fullScreen != full)
        {
            Raylib.ToggleBorderlessWindowed();
            full = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
            // A window system that refuses keeps the switch where the window really is.
            Screen.fullScreen = full;
            return;
        }
        if (full || Raylib.IsWindowMinimized()) return;
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        // The minimum is a hint that a window manager enforces; with none (or one that ignores it) the game does.
        if (width < MinWidth || height < MinHeight) Raylib.SetWindowSize(Math.Max(width, MinWidth), Math.Max(height, MinHeight));
        var at = Raylib.GetWindowPosition();
        Screen.windowedRect = new WindowRect((int)at.X, (int)at.Y, Math.Max(width, MinWidth), Math.Max(height, MinHeight));
    }

    /// <summary>
    /// The stored place as it fits on its monitor: a monitor made smaller or a resolution lowered since the last start
    /// must not leave the coin counter or the buttons past the screen's edge. The window keeps its size where it fits,
    /// and never goes under the minimum.
    /// </summary>
    public static WindowRect FitOn(WindowRect stored, WindowRect monitor)
    {
        int width = Math.Max(Math.Min(Math.Max(stored.width, MinWidth), monitor.width), MinWidth);
        int height = Math.Max(Math.Min(Math.Max(stored.height, MinHeight), monitor.height), MinHeight);
        int x = Math.Max(Math.Min(stored.x, monitor.x + monitor.width - width), monitor.x);
        int y = Math.Max(Math.Min(stored.y, monitor.y + monitor.height - height), monitor.y);
        return new WindowRect(x, y, width, height);
    }

    /// <summary>The monitor the stored place's corner is on, or -1: one unplugged since must not leave the window out of sight.</summary>
    private static int MonitorOf(WindowRect r)
    {
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var m = Raylib.GetMonitorPosition(i);
            int w = Raylib.GetMonitorWidth(i), h = Raylib.GetMonitorHeight(i);
            if (r.x + 40 >= m.X && r.x + 40 < m.X + w && r.y + 20 >= m.Y && r.y + 20 < m.Y + h) return i;
        }
        return -1;
    }
}
